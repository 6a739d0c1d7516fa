namespace Tocklers.Game.Combat;

/// <summary>Shows its object on one side only.</summary>
public sealed class EnemyObjectSetter : Component, ISetEnemy
{
    [Authored] private bool _isEnemyObject;

    public void SetEnemy(bool enemy) => SceneObject.SetActive(enemy == _isEnemyObject);
}
