namespace Tocklers.Game.Combat;

/// <summary>Changes a part of a visual for good when its entity turns out to be on the enemy's side.</summary>
public abstract class EnemyLookSetter : Component, IEntitySpawned
{
    public void EntitySpawned(TocklerEntityController entity)
    {
        if (entity.GetSide() == CharacterSide.ENEMY)
        {
            SetEnemy();
        }
    }

    public abstract void SetEnemy();
}
