namespace Tocklers.Game.Combat;

/// <summary>Gives an enemy's part another mesh.</summary>
public sealed class EnemyMeshSetter : EnemyLookSetter
{
    [Authored] private Mesh _enemyVersion = null!;

    public override void SetEnemy() => RequireComponent<MeshRenderer>().Mesh = _enemyVersion;
}
