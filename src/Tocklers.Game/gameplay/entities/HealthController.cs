/*
 * Changes an entity's health and shield, and tells its parts by comparing the networked values
 * with those last reported. ApplyDamage and ApplyHeal only write; Render later notices the
 * difference on each peer, while SetHealth, SetShield and SetMaxHealth report at once. On the peer
 * with state authority, a health report ends in DecideOnLife, which sets the entity's state.
 * Reports reach no listener until EntitySpawned has gathered them.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>
/// Keeps an entity's health and shield. It alone decides on death and, in a rewind, on revival, and only on the owner's peer:
/// elsewhere a change would be reported, taken back and reported again.
/// </summary>
public sealed partial class HealthController
    : TocklerNetworkBehaviour, IEntityNetworkInit, IEntitySpawned, IGameRoundStarted, IRecordNextRoundState
{
    /// <summary>
    /// Health at or below this counts as dead, so a remainder such as 0.0005 left by float
    /// subtraction still kills.
    /// </summary>
    private const float DeadAtHealth = 0.001f;
    private const float SmallestChange = 1e-8f;

    private List<IEntityHealthChanged> _healthChangedListeners = [];
    /// <summary>
    /// Health as last reported, not as it stands now. Render looks for the gap between the two, so
    /// writing it anywhere but in Spawned and TakeLoss would swallow a report.
    /// </summary>
    private float _localHealth;
    private float _localShield;
    private float _startLastDamageTime;

    [Networked] public partial float Health { get; set; }

    [Networked] public partial float MaxHealth { get; set; }

    /// <summary>Spent before health.</summary>
    [Authored, Networked] public partial float Shield { get; set; }

    [Authored, Networked] public partial bool Invulnerable { get; set; }

    /// <summary>While set, damage never takes the health below 1.</summary>
    public bool Unkillable { get; private set; }

    /// <summary>The round time at which this peer last saw health or shield fall.</summary>
    public float LastDamageTime { get; private set; }

    public TocklerEntityController EntityController { get; private set; } = null!;

    /// <summary>
    /// A fraction, not a percentage: 50 of 200 gives 0.25. It is NaN while both values are zero.
    /// </summary>
    public float HealthPercentage => Health / MaxHealth;

    public void EntityInitialiseNetworkState(TocklerEntityController entity, Player owner, short power)
    {
        // Has to come first, because SetMaxHealth scales through the entity.
        EntityController = entity;
        SetMaxHealth(entity.GetMaxHealthUnscaled(), scaleWithPower: true);
    }

    public override void Spawned()
    {
        base.Spawned();
        // Without this the first Render would report the whole initial health as a gain, and
        // damage before it would be ignored as if the entity were dead.
        _localHealth = Health;
    }

    public void EntitySpawned(TocklerEntityController entity)
    {
        EntityController = entity;
        _healthChangedListeners = entity.GetComponentsInChildren<IEntityHealthChanged>(includeInactive: true);
    }

    /// <summary>
    /// Keeps the time that GameRoundStarted puts back, so damage seen after this call does not leak
    /// into the next round's start.
    /// </summary>
    public void RecordNextRoundState() => _startLastDamageTime = LastDamageTime;

    public void GameRoundStarted() => LastDamageTime = _startLastDamageTime;

    /// <summary>Only changes the values; the parts hear of it, and the entity dies, with the frame's change detection.</summary>
    public void ApplyDamage(TocklerEntityController source, float damage)
    {
        if (_localHealth <= 0f || Invulnerable)
        {
            return;
        }

        // Comes before the authority check, so that the attacker's own peer responds even when
        // another peer owns the victim. The amount is the raw damage, before the shield takes its
        // share.
        GiveFeedback(source, damage);
        if (!HasStateAuthority)
        {
            return;
        }

        // With a shield of 20 and damage of 30, absorbed is 20, the shield drops to 0 and health
        // loses 10. Negative damage changes nothing. Math.Clamp throws when its upper bound is
        // below the lower one, so Shield must not be negative.
        var absorbed = Math.Clamp(damage, 0f, Shield);
        Shield -= absorbed;
        if (damage > absorbed)
        {
            Health = MathF.Max(Health - (damage - absorbed), Unkillable ? 1f : 0f);
        }
    }

    public void ApplyHeal(CharacterController source, float heal)
    {
        if (HasStateAuthority && _localHealth > 0f && _localHealth < MaxHealth)
        {
            Health = MathF.Min(Health + heal, MaxHealth);
        }
    }

    public void SetHealth(float health)
    {
        if (!HasStateAuthority || health == Health)
        {
            return;
        }

        // From exactly zero, health may only be raised during a rewind; SetMaxHealth does not pass
        // through this check.
        if (Health == 0f && !Clock.IsRewinding())
        {
            Log.Error("Can not respawn when not rewinding");
            return;
        }

        Health = health;
        ReportHealth();
    }

    public void SetShield(float shield)
    {
        if (HasStateAuthority && shield != Shield)
        {
            Shield = MathF.Max(shield, 0f);
            ReportShield();
        }
    }

    /// <summary>Also heals the entity to full.</summary>
    public void SetMaxHealth(float health, bool scaleWithPower)
    {
        MaxHealth = scaleWithPower ? EntityController.ScaleByPower(health) : health;
        Health = MaxHealth;
        ReportHealth();
    }

    public void SetInvulnerable(bool on) => Invulnerable = on;

    /// <summary>
    /// Not networked: it has an effect only on the peer with state authority, where damage is
    /// subtracted.
    /// </summary>
    public void SetUnkillable(bool on) => Unkillable = on;

    /// <summary>
    /// Goes around Invulnerable and Unkillable, which only ApplyDamage reads. Setting health to 0
    /// reports at once, so the state is DEAD when this returns on the owner's peer.
    /// </summary>
    public void Kill()
    {
        SetShield(0f);
        SetHealth(0f);
    }

    public void Die() => EntityController.State = EntityState.DEAD;

    public void Revive() => EntityController.Revive();

    public override void Render()
    {
        if (MathF.Abs(_localHealth - Health) > SmallestChange)
        {
            ReportHealth();
        }

        if (MathF.Abs(_localShield - Shield) > SmallestChange)
        {
            ReportShield();
        }
    }

    private void GiveFeedback(TocklerEntityController source, float damage)
    {
        if (EntityController is CharacterController victim && victim.IsLocalPlayerCurrentCharacter())
        {
            FeedbackManager.Instance.PlayerDamaged(damage, MaxHealth, victim.Power);
        }
        else if (source is CharacterController { IsDespawned: false } attacker && attacker.IsLocalPlayerCurrentCharacter())
        {
            FeedbackManager.Instance.PlayerDamageEnemy();
        }
    }

    private void ReportHealth()
    {
        var loss = TakeLoss(ref _localHealth, Health);
        foreach (var listener in _healthChangedListeners)
        {
            listener.HealthChanged(this, loss);
        }

        if (HasStateAuthority)
        {
            DecideOnLife();
        }
    }

    private void DecideOnLife()
    {
        // A hit is reported after its tick, so it may arrive when its victim has just teleported away. Only a rewind brings that back.
        var hasLeft = EntityController.State == EntityState.HIDDEN && !MatchClock.IsRewinding;
        // A DEAD or UNSPAWNED entity whose reported health is above the threshold becomes ALIVE
        // here, which is how restoring health in a rewind also restores life.
        if (Health <= DeadAtHealth)
        {
            Die();
        }
        else if (EntityController.State != EntityState.ALIVE && !hasLeft)
        {
            Revive();
        }
    }

    private void ReportShield()
    {
        var loss = TakeLoss(ref _localShield, Shield);
        foreach (var listener in _healthChangedListeners)
        {
            listener.ShieldChanged(this, loss);
        }
    }

    /// <summary>
    /// Returns old minus new and moves the reported value up to date. From 100 to 70 it returns 30
    /// and stamps the damage time; from 70 to 90 it returns -20 and leaves the time alone.
    /// </summary>
    private float TakeLoss(ref float reported, float current)
    {
        var loss = reported - current;
        reported = current;
        if (loss > 0f)
        {
            LastDamageTime = Clock.CurrentRoundTime;
        }

        return loss;
    }
}
