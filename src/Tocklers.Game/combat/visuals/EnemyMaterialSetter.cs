/*
 * Swaps the shared material first, then has any BodyMeshController adopt it, or its effects would
 * later restore the earlier one.
 */
namespace Tocklers.Game.Combat;

/// <summary>Gives an enemy's part another material.</summary>
public sealed class EnemyMaterialSetter : EnemyLookSetter
{
    [Authored] private Material _enemyVersion = null!;

    public override void SetEnemy()
    {
        RequireComponent<MeshRenderer>().SharedMaterial = _enemyVersion;
        GetComponent<BodyMeshController>()?.Init();
    }
}
