/*
 * Each shot reads the muzzle position once, launches its pellets from there in one loop, and plays
 * the feedback a single time after the loop.
 */
namespace Tocklers.Game.Combat;

/// <summary>Fires a random fan of pellets that share the damage; only the first is aimed.</summary>
public sealed class ShotgunCharacterWeaponController : BasicCharacterWeaponController
{
    [Authored] private int _projectileCount = 5;
    [Authored] private float _spread = 10f;

    /// <summary>
    /// A base damage of 20 over 5 pellets gives 4 each, so the full 20 lands only if they all hit.
    /// </summary>
    public override float GetProjectileDamage() => base.GetProjectileDamage() / _projectileCount;

    protected override void SpawnProjectile()
    {
        var from = Visual.WeaponExit.Position;
        for (int pellet = 0; pellet < _projectileCount; pellet++)
        {
            if (pellet == 0 && HasValidAttackTarget())
            {
                Launch(from, AttackTarget.GetHitPosition(from), markerRadius: 0f, AttackTarget, homing: false);
            }
            else
            {
                LaunchStrayPellet(from);
            }
        }

        PlayShotFeedback();
    }

    private void LaunchStrayPellet(Vector3 from)
    {
        // A spread of 10 turns the pellet by -5 to 5 about the vertical axis, to either side of
        // where the character faces.
        Quaternion turn = Quaternion.AngleAxis(Rng.Range(-_spread / 2f, _spread / 2f), Vector3.Up);
        var direction = turn * CharacterController.Transform.Forward;
        var end = TocklerHelper.GetProjectileTarget(CharacterController, direction, MaxRange, out var target);
        Launch(from, end, markerRadius: 0f, target, homing: false);
    }
}
