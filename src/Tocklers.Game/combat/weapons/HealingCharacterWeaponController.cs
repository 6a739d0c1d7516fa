/*
 * Adds heals to the basic firing cycle by letting the target be a friend. FindTarget looks for a
 * wounded friend first, unless the heal cooldown is running, and otherwise falls back to the enemy
 * search. IsHealing tells the two cases apart by the target's side, and Shoot and SpawnProjectile
 * ask it which kind of shot to make. HealProjectileImpact then heals the one target or the friends
 * within _healRadius. The heal cooldown is recorded and restored with the round.
 */
namespace Tocklers.Game.Combat;

/// <summary>Shoots heals at the nearest wounded friend whenever it can, and attacks in between.</summary>
public sealed class HealingCharacterWeaponController : BasicCharacterWeaponController
{
    [Authored] private float _healInterval = 1f;
    [Authored] private float _healReloadTime;
    [Authored] private float _healProjectileIntervalStep = 0.2f;
    [Authored] private ProjectileEffectController _healProjectile = null!;
    [Authored] private float _healRadius;
    [Authored] private float _healModifier = 1.3f;
    [Authored] private bool _healIsAttack2 = true;
    [Authored] private List<EntityType> _healTargetTypes = [];

    private readonly Action<ProjectileEffectController> _onHealImpact;
    private readonly Action<ProjectileEffectController> _onHealFinished;
    /// <summary>
    /// A moment on the round clock, not a remaining time. Heal targets are searched for once the
    /// clock has passed it.
    /// </summary>
    private float _healCooldownUntil;
    private float _startHealCooldownUntil;

    public HealingCharacterWeaponController()
    {
        _onHealImpact = HealProjectileImpact;
        _onHealFinished = RecordProjectile2;
    }

    public bool IsHealing() => HasValidAttackTarget() && AttackTarget.GetSide() == Entity.GetSide();

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startHealCooldownUntil = _healCooldownUntil;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        _healCooldownUntil = _startHealCooldownUntil;
    }

    /// <summary>
    /// Passes no finished callback, so a replayed heal is not recorded a second time.
    /// </summary>
    public override void SpawnProjectile2Rewinding(Flight flight) =>
        _healProjectile.Borrow().SendBack(flight, _healRadius, _onHealImpact, Entity);

    protected override void FindTarget()
    {
        // A heal search without result leaves the flag that SearchNow cleared at false, so the
        // enemy search runs in the same tick.
        if (Clock.CurrentRoundTime <= _healCooldownUntil || !TryFindingHealTarget())
        {
            base.FindTarget();
        }
        else if (IsLivePlayer && !Disabled)
        {
            // This branch does not go through base.FindTarget, so it marks the friend itself.
            MarkTarget(AttackTarget, valid: true);
        }
    }

    protected override void Shoot()
    {
        if (IsHealing())
        {
            StartAttack(_healInterval, _healInterval, _healProjectileIntervalStep, _healIsAttack2);
        }
        else
        {
            base.Shoot();
        }
    }

    protected override void SpawnProjectile()
    {
        // Asked again at launch: if the friend was healed or lost during the wind-up, an ordinary
        // shot leaves instead. The separate HasValidAttackTarget call tells the compiler that
        // AttackTarget is not null below.
        if (!HasValidAttackTarget() || !IsHealing())
        {
            base.SpawnProjectile();
            return;
        }

        var from = (_healIsAttack2 ? Visual.Weapon2Exit : Visual.WeaponExit).Position;
        // Counted from the launch, so a cancelled wind-up starts no cooldown. This path does not
        // deduct ammo either.
        _healCooldownUntil = Clock.CurrentRoundTime + _healReloadTime;
        _healProjectile.Borrow().Initialise(
            from, AttackTarget.GetPosition(true), _healRadius, AttackTarget, _onHealImpact, _onHealFinished, Entity, homing: true);
    }

    private bool TryFindingHealTarget()
    {
        float bestDistance = float.MaxValue;
        foreach (var friend in GameplayController.Instance.AttackTargets)
        {
            if (!CharacterController.CanHeal(friend, _healTargetTypes))
            {
                continue;
            }

            float distance = Entity.LatestDistanceTo(friend);
            // Goes through the whole list, so the nearest friend in reach wins, and the later one
            // on a tie.
            if (distance <= bestDistance && CanReach(friend, distance))
            {
                SetTarget(friend, valid: true);
                bestDistance = distance;
            }
        }

        // Relies on SearchNow having cleared the flag; otherwise a target from an earlier search
        // would count as found.
        return FoundValidTarget;
    }

    private void HealProjectileImpact(ProjectileEffectController bullet)
    {
        if (_healRadius <= SmallestAreaMetres)
        {
            ApplyHeal(bullet.Target);
            return;
        }

        HealProjectileImpactExplosion(bullet);
    }

    private void HealProjectileImpactExplosion(ProjectileEffectController bullet)
    {
        foreach (var friend in Hits.FriendsOf(Entity.GetSide(), bullet.Transform.Position, _healRadius))
        {
            ApplyHeal(friend);
        }
    }

    /// <summary>
    /// The amount is the same for a direct heal and for each friend in an area. With 10 damage per
    /// second, an interval of 1 and a modifier of 1.3 it is 13. A friend who can no longer be
    /// healed on impact is skipped.
    /// </summary>
    private void ApplyHeal(IAttackTarget? target) => CharacterController.Heal(target, _healInterval, _healModifier);

    private void RecordProjectile2(ProjectileEffectController projectile) =>
        CharacterController.Recorder.RecordProjectile2(projectile.Flight);
}
