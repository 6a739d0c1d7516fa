namespace Tocklers.Game.Combat;

/// <summary>An ability cast on demand. A cast raises a networked counter, and every peer acts when it sees the rise.</summary>
public abstract partial class ActiveCharacterAbilityController : CharacterAbilityController,
    IGameRoundStarted, IRecordNextRoundState, IGameRewindStarted
{
    private const int MostCastsShown = 250;

    [Authored] private float _initialCooldown;
    [Authored] private float _cooldown = 5f;
    [Authored] private int _maxUses;

    private ushort _usedCountLocal;
    private float _cooldownUntil;
    private int _refundedUses;
    private ushort _usedCountRoundStart;
    private int _startRefundedUses;
    private float _startCooldownUntil;

    [Networked] public partial ushort UsedCount { get; private set; }

    protected float Cooldown => _cooldown;

    /// <summary>Whether a running effect has to stop. Spent uses only block new casts.</summary>
    protected bool IsInterrupted => Clock.IsRewinding() || !IsAlive;

    private static SkillButtonController? SkillButton => IngameUIController.IngameInstance?.UiControls.SkillButton;

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        _usedCountLocal = UsedCount;
        if (_initialCooldown > 0f)
        {
            // Enemies spawn in the preview, and the first round restores the snapshot before one was taken.
            _cooldownUntil = _startCooldownUntil = Clock.CurrentRoundTime + _initialCooldown;
        }

        if (IsLivePlayer)
        {
            SkillButton?.InitialiseAbility(this);
            RefreshButton();
        }
    }

    public override void EntityStateChanged(TocklerEntityController entity) => RequestButtonRefresh();

    public override void Tick()
    {
        var hasRisen = UsedCount > _usedCountLocal;
        _usedCountLocal = UsedCount;
        if (!hasRisen)
        {
            return;
        }

        if (_cooldownUntil < Clock.CurrentRoundTime)
        {
            StartCooldown(_cooldown);
        }

        CastAbility();
        CharacterController.Recorder.RecordAbilityCasted();
    }

    public virtual void RecordNextRoundState()
    {
        // A click that no tick has cast yet belongs to the next round, where the clone must be free to repeat it.
        _usedCountRoundStart = _usedCountLocal;
        _startRefundedUses = _refundedUses;
        _startCooldownUntil = _usedCountLocal < UsedCount ? float.MinValue : _cooldownUntil;
    }

    public virtual void GameRoundStarted()
    {
        // The other peer's reset arrives a little later; until then its old count would look like a new cast.
        if (HasStateAuthority)
        {
            UsedCount = _usedCountLocal = _usedCountRoundStart;
        }

        _cooldownUntil = _startCooldownUntil;
        _refundedUses = _startRefundedUses;
        RequestButtonRefresh();
    }

    public virtual void RewindStarted(float rewindTarget)
    {
    }

    /// <summary>The one way to cast: for the skill button, an AI trigger and a replaying clone alike.</summary>
    public void AbilityClicked()
    {
        if (CanBeCasted())
        {
            UsedCount++;
            StartCooldown(_cooldown);
            RequestButtonRefresh();
        }
    }

    public bool CanBeCasted() => !IsAbilityDisabled() && GetCurrentAbilityCooldown() <= 0f;

    public bool IsAbilityDisabled() => IsInterrupted || (_maxUses > 0 && GetAbilityCastsLeftCount() <= 0);

    /// <summary>Round seconds until the next cast; negative once the cooldown is over.</summary>
    public float GetCurrentAbilityCooldown() => _cooldownUntil - Clock.CurrentRoundTime;

    /// <summary>0 when the uses are unlimited.</summary>
    public int GetAbilityCastsLeftCount() => _maxUses > 0 ? Math.Clamp(_maxUses + _refundedUses - UsedCount, 0, MostCastsShown) : 0;

    public void SetMaxUses(int maxUses) => _maxUses = maxUses;

    public void SetCooldown(float cooldown) => _cooldown = cooldown;

    public void RequestButtonRefresh()
    {
        if (IsLivePlayer)
        {
            RefreshButton();
        }
    }

    /// <summary>Sends a recorded shot of this ability back along its path during a rewind.</summary>
    public virtual void SpawnProjectileRewinding(Flight flight)
    {
    }

    protected abstract void CastAbility();

    protected void RecordProjectile(ProjectileEffectController projectile) =>
        CharacterController.Recorder.RecordProjectile2(projectile.Flight);

    /// <summary>Gives back the use of a cast that came to nothing.</summary>
    protected void RefundCast(float cooldown)
    {
        _refundedUses++;

        StartCooldown(cooldown);
    }

    /// <summary>Hands the fight back to the weapon, unless a death or a rewind has silenced it meanwhile.</summary>
    protected void ReleaseWeapon()
    {
        if (!IsInterrupted)
        {
            CharacterController.WeaponController?.Enable();
        }
    }

    private void StartCooldown(float seconds) => _cooldownUntil = Clock.CurrentRoundTime + seconds;

    private void RefreshButton() =>
        SkillButton?.SetState(CanBeCasted(), IsAbilityDisabled(), GetCurrentAbilityCooldown(), _cooldown, GetAbilityCastsLeftCount());
}
