/*
 * Holds an entity's replicated state and passes changes on to the components below it. The
 * spawning peer calls InitialiseEntityNetworkState first; then Spawned gathers the listeners and
 * AfterSpawned hands the entity to its parts. Later, Revive, Hide and the health controller only
 * write State, and DispatchState, run by Render, compares it with EntityState and notifies the
 * parts. After a rewind past the spawn, GameRoundStarted and Tick together bring the entity back
 * at its spawn time.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Anything that can be targeted, damaged, killed and rewound. It turns its replicated state into calls on its parts.</summary>
public abstract partial class TocklerEntityController : TocklerNetworkBehaviour, IGameRoundStarted, IRecordNextRoundState
{
    private const float DefaultEyeHeightMetres = 1.5f;

    [Authored] private List<EntityType> _entityTypes = [EntityType.ORGANIC];

    private List<IEntityStateChanged> _stateChangeListeners = [];
    private List<IEntityInvisibility> _invisibilityListeners = [];
    private Action<TocklerEntityController>? _stateChangeAction;
    /// <summary>
    /// Set at a round start that lies before the spawn. Tick also tests the state, so a value left
    /// over after the revival does nothing.
    /// </summary>
    private bool _waitingForSpawn;
    private bool _isDamageSet;

    [Networked] public partial Player Owner { get; set; }

    [Networked] public partial float SpawnedTime { get; set; }

    [Networked] public partial float DiedTime { get; set; }

    [Networked] public partial EntityState State { get; set; }

    /// <summary>The state that this peer last told the parts about.</summary>
    public EntityState EntityState { get; private set; } = EntityState.NONE;

    public bool Untargetable { get; private set; }

    /// <summary>Already scaled by power.</summary>
    public float DamagePerSecond { get; private set; }

    public HealthController HealthController { get; private set; } = null!;

    public HitboxController Hitbox { get; private set; } = null!;

    public TocklerNetworkTransform? NetworkTransform { get; private set; }

    public EntityIndicatorController? EntityIndicator { get; private set; }

    public Vector3 Position => Transform.Position;

    /// <summary>
    /// Null when this peer has state authority, the entity is despawned or it has no network
    /// transform; position and rotation then come from the local transform.
    /// </summary>
    private TocklerNetworkTransform? RemoteTransform => IsDespawned || HasStateAuthority ? null : NetworkTransform;

    public abstract float GetEntityRadius();

    public abstract float GetHeight();

    public abstract short GetPower();

    /// <summary>The character that this entity belongs to; a character belongs to itself.</summary>
    public abstract CharacterController? GetOwnerCharacter();

    public virtual bool HasOwnerCharacter() => true;

    public virtual float GetMaxHealthUnscaled() => 0f;

    public virtual float GetDPSUnscaled() => 0f;

    public bool HasHealth() => GetMaxHealthUnscaled() > 0f;

    /// <summary>Scales a health, shield or damage value by this entity's power.</summary>
    public float ScaleByPower(float value) => value * CharactersManager.Instance.GetLevelStatModifier(GetPower());

    public virtual List<EntityType> GetEntityTypes() => _entityTypes;

    public virtual HitboxController GetHitbox() => Hitbox;

    /// <summary>
    /// Depends on the peer that asks: the owner's peer gets PLAYER, and the others get ENEMY for
    /// the same entity.
    /// </summary>
    public virtual CharacterSide GetSide() =>
        Owner == GameplayController.Instance.LocalPlayer ? CharacterSide.PLAYER : CharacterSide.ENEMY;

    public virtual Vector3 GetPosition(bool renderOrLatest)
    {
        // On a remote entity, false gives the replicated position and true the drawn one. With
        // state authority both give the same.
        return !renderOrLatest && RemoteTransform is { } remote ? remote.NetworkPosition : Transform.Position;
    }

    public virtual Quaternion GetRotation(bool renderOrLatest)
    {
        return !renderOrLatest && RemoteTransform is { } remote ? remote.NetworkRotation : Transform.Rotation;
    }

    public virtual Vector3 GetEyesPosition(bool renderOrLatest) => GetPosition(renderOrLatest) + Vector3.Up * DefaultEyeHeightMetres;

    public Transform GetCameraTarget() => Transform;

    public TocklerNetworkBehaviour GetNetworkObject() => this;

    public bool CanBeHealed() => !IsDespawned && State == EntityState.ALIVE && HealthController.Health < HealthController.MaxHealth;

    public virtual void ApplyDamage(TocklerEntityController source, float damage) => HealthController.ApplyDamage(source, damage);

    public void ApplyHeal(CharacterController source, float heal) => HealthController.ApplyHeal(source, heal);

    public void Kill() => HealthController.Kill();

    public void TargetingStarted(bool valid) => EntityIndicator?.SetTargetActive(true, valid);

    public void TargetingCanceled() => EntityIndicator?.SetTargetActive(false, false);

    /// <summary>Runs before the spawn, on the spawning peer.</summary>
    public void InitialiseEntityNetworkState(Player owner)
    {
        Owner = owner;
        SpawnedTime = Clock.CurrentRoundTime;
        // Has to be ALIVE before the parts run: setting the maximum health can lead the health
        // controller to judge life and death by this state.
        State = EntityState.ALIVE;
        foreach (var part in GetComponentsInChildren<IEntityNetworkInit>())
        {
            part.EntityInitialiseNetworkState(this, owner, GetPower());
        }
    }

    public override void Spawned()
    {
        base.Spawned();
        // Inactive children are included, so a part that is switched off at the spawn still hears
        // later changes.
        _stateChangeListeners = GetComponentsInChildren<IEntityStateChanged>(includeInactive: true);
        _invisibilityListeners = GetComponentsInChildren<IEntityInvisibility>(includeInactive: true);

        // An enemy modifier may have set the damage before the spawn.
        if (!_isDamageSet)
        {
            DamagePerSecond = ScaleByPower(GetDPSUnscaled());
        }
    }

    public override void AfterSpawned()
    {
        // A pass of its own after Spawned, so the parts meet an entity whose listeners and damage
        // are already set.
        foreach (var part in GetComponentsInChildren<IEntitySpawned>(includeInactive: true))
        {
            part.EntitySpawned(this);
        }
    }

    public override void Tick()
    {
        // Tests the dispatched EntityState, not State, so the parts hear of UNSPAWNED before the
        // entity returns. With a spawn time of 20 and a round restarted at 15, the first tick at
        // 20 or later revives it.
        if (_waitingForSpawn && EntityState == EntityState.UNSPAWNED && Clock.CurrentRoundTime >= SpawnedTime)
        {
            Revive();
        }
    }

    public override void Render() => DispatchState();

    /// <summary>Tells the parts about a new state. It runs every frame, and at once where a round start must not come first.</summary>
    public void DispatchState()
    {
        // Only the state at the time of the call counts: a change from ALIVE to DEAD and back
        // between two calls goes unnoticed.
        if (EntityState == State)
        {
            return;
        }

        // Updated before the calls, so that listeners read the new state and a nested
        // DispatchState returns at once instead of notifying twice.
        EntityState = State;
        foreach (var listener in _stateChangeListeners)
        {
            listener.EntityStateChanged(this);
        }

        _stateChangeAction?.Invoke(this);
        // Checked after the listeners have run, so if one of them despawns the entity, its hitbox
        // and networked time are left alone. DiedTime is the round time of this dispatch, not of
        // the hit.
        if (EntityState == EntityState.DEAD && !IsDespawned)
        {
            Hitbox.Disable();
            DiedTime = Clock.CurrentRoundTime;
        }
    }

    /// <summary>
    /// The listener is not told the current state, only later changes, and it runs after the parts.
    /// </summary>
    public void AddStateListener(Action<TocklerEntityController> listener) => _stateChangeAction += listener;

    public virtual void GameRoundStarted()
    {
        if (!IsDespawned && State == EntityState.UNSPAWNED && SpawnedTime > Clock.CurrentRoundTime)
        {
            _waitingForSpawn = true;
        }
    }

    public virtual void RecordNextRoundState()
    {
    }

    /// <summary>
    /// Writes only the state: health stays as it is, and the parts hear of it with the next
    /// dispatch.
    /// </summary>
    public virtual void Revive() => State = EntityState.ALIVE;

    /// <summary>
    /// Passing false gives ALIVE whatever the state was, DEAD included, so callers must know that
    /// the entity was merely hidden.
    /// </summary>
    public virtual void Hide(bool hidden) => State = hidden ? EntityState.HIDDEN : EntityState.ALIVE;

    public virtual void SetInvisible(bool on)
    {
        foreach (var listener in _invisibilityListeners)
        {
            listener.SetInvisible(on);
        }
    }

    public void SetDamagePerSecond(float dps, bool scaleWithPower)
    {
        DamagePerSecond = scaleWithPower ? ScaleByPower(dps) : dps;
        // Keeps Spawned from replacing this value with the default damage when the call comes
        // before the spawn.
        _isDamageSet = true;
    }

    public void SetUntargetable(bool untargetable)
    {
        if (Untargetable != untargetable)
        {
            Untargetable = untargetable;
            // Untargetable is not part of State, so DispatchState would not pass it on; the
            // indicator is told directly.
            EntityIndicator?.EntityStateChanged(this);
        }
    }

    protected override void Wake()
    {
        base.Wake();
        // Health and hitbox are used without null checks elsewhere, so a missing one fails here,
        // by name. The network transform and the indicator may be absent.
        HealthController = GetComponentInChildren<HealthController>() ?? throw MissingPart(nameof(HealthController));
        Hitbox = GetComponentInChildren<HitboxController>() ?? throw MissingPart(nameof(HitboxController));
        NetworkTransform = GetComponentInChildren<TocklerNetworkTransform>();
        EntityIndicator = GetComponentInChildren<EntityIndicatorController>(includeInactive: true);
    }

    private InvalidOperationException MissingPart(string part) => new($"The entity {Name} has no {part}.");
}
