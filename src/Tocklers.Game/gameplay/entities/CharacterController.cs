/*
 * Ties a networked character to its parts and to the match. InitialiseNetworkState comes first;
 * Spawned then builds the visual and registers the character, and AfterSpawned introduces it to
 * its parts. EntityStateChanged switches the hitbox, reports a death and then raises the event.
 * The character's own time scale comes from keyed modifiers, which Tick evaluates while it is
 * alive and time runs forwards, and which death and rewind clear.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Game.Gameplay;

/// <summary>One character on the battlefield: the live one of this round, a clone of an earlier round, or a level's enemy.</summary>
public sealed partial class CharacterController : TocklerEntityController, IAttackTarget, IEntityStateChanged, IGameRewindStarted
{
    private const float EyeHeightShare = 0.84f;
    private const float LowestEyesMetres = 0.25f;
    private const float HighestEyesMetres = 1.8f;
    private const float StandingMetresPerSecond = 0.1f;
    private const float EnergyDropHeightMetres = 0.8f;

    /// <summary>
    /// The source string is the key, so a modifier must be removed under the name it was added
    /// with.
    /// </summary>
    private readonly KeyedModifiers _timescaleModifiers = new(countsAtExpiry: false);
    /// <summary>
    /// Kept from the first successful lookup, so a later change of CharacterId does not reach it.
    /// </summary>
    private TocklerCharacter? _resolvedCharacter;

    /// <summary>Raised after the character, and the match, have dealt with a new state.</summary>
    public event Action<CharacterController>? OnEntityStateChanged;

    [Networked] public partial byte CharacterId { get; set; }

    [Networked] public partial short Power { get; set; }

    [Networked] public partial CharacterType CharacterType { get; set; }

    /// <summary>How fast this character's own time runs, on top of the game clock.</summary>
    public float TimeScale { get; private set; } = 1f;

    public bool IsInvisible { get; private set; }

    /// <summary>
    /// Null until Spawned builds the visual. Radius, height and hit position are read from it, so
    /// they cannot be asked for earlier.
    /// </summary>
    public CharacterVisualController VisualController { get; private set; } = null!;

    public CharacterRecorder Recorder { get; private set; } = null!;

    public CharacterReplayer Replayer { get; private set; } = null!;

    public CharacterMovementController? MovementController { get; private set; }

    public BaseCharacterWeaponController? WeaponController { get; private set; }

    public AIController? AIController { get; private set; }

    public ActiveCharacterAbilityController? ActiveAbility { get; private set; }

    public HealthbarController? Healthbar { get; private set; }

    public HelperRingController? HelperRing { get; private set; }

    public SpawnEffectController? SpawnEffect { get; private set; }

    public TeleportEffectController? TeleportEffect { get; private set; }

    /// <summary>
    /// The attribute lets the compiler treat MovementController as not null once this has returned
    /// true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(MovementController))]
    public bool HasMovement => MovementController is not null;

    [MemberNotNullWhen(true, nameof(WeaponController))]
    public bool HasWeapon => WeaponController is not null;

    [MemberNotNullWhen(true, nameof(AIController))]
    public bool HasAIController => AIController is not null;

    public TocklerCharacter GetCharacter()
    {
        return _resolvedCharacter ??= TocklerConfiguration.Instance.CharactersConfiguration.FindCharacter(CharacterId)
            ?? throw new InvalidOperationException($"Unknown character {CharacterId} - {Name}");
    }

    public CharacterType GetCharacterType() => CharacterType;

    /// <summary>
    /// Turns false when a rewind makes the character a clone, though its side stays the same.
    /// </summary>
    public bool IsLocalPlayerCurrentCharacter() => CharacterType == CharacterType.PLAYER && GetSide() == CharacterSide.PLAYER;

    public override CharacterController GetOwnerCharacter() => this;

    public override short GetPower() => Power;

    public override float GetMaxHealthUnscaled() => GetCharacter().Health;

    public override float GetDPSUnscaled() => GetCharacter().DamagePerSecond;

    public override float GetEntityRadius() => VisualController.Radius;

    public override float GetHeight() => VisualController.Height;

    public float GetTargetWidth() => VisualController.Radius;

    public override Vector3 GetEyesPosition(bool renderOrLatest)
    {
        // A height of 1.5 m puts the eyes at 1.26 m; one of 3 m would give 2.52 m and is held at
        // 1.8 m.
        return GetPosition(renderOrLatest) + Vector3.Up * Math.Clamp(GetHeight() * EyeHeightShare, LowestEyesMetres, HighestEyesMetres);
    }

    public Vector3 GetMidPosition(bool renderOrLatest) => GetPosition(renderOrLatest) + Vector3.Up * GetHeight();

    public Vector3 GetHitPosition(Vector3 from) => VisualController.GetHitPosition(from);

    /// <summary>
    /// Zero without a movement part, otherwise a flat direction. The velocity's Y is the world's Z,
    /// and at 0.1 m/s or less the facing stands in, since a tiny velocity gives no reliable
    /// direction.
    /// </summary>
    public Vector3 GetDirection()
    {
        if (!HasMovement)
        {
            return Vector3.Zero;
        }

        var velocity = MovementController.Velocity;
        return velocity.Length() > StandingMetresPerSecond ? new Vector3(velocity.X, 0f, velocity.Y).Normalized : Transform.Forward;
    }

    public Vector2 GetVelocity() => MovementController?.Velocity ?? Vector2.Zero;

    public bool IsMoving() => HasMovement && MovementController.IsMoving();

    /// <summary>
    /// Asking for ALIVE also rules out characters that have disappeared or are not yet back on the
    /// time line.
    /// </summary>
    public bool IsActiveAttackTarget() => !IsDespawned && State == EntityState.ALIVE && !IsInvisible && !Untargetable;

    /// <summary>
    /// The weapon's own check decides; the plain sight test is used only when there is no weapon.
    /// </summary>
    public bool HasLineOfSight(IAttackTarget target, float distance) =>
        WeaponController?.HasLineOfSight(target, distance) ?? this.CanSee(target, distance);

    public override void ApplyDamage(TocklerEntityController source, float damage)
    {
        // Hits on a dead, hidden or unspawned character are dropped here.
        if (State == EntityState.ALIVE)
        {
            base.ApplyDamage(source, damage);
        }
    }

    /// <summary>Runs before the spawn, on the spawning peer.</summary>
    public void InitialiseNetworkState(TocklerCharacter character, Player owner, CharacterType type, short power)
    {
        CharacterId = character.CharacterId;
        CharacterType = type;
        Power = power;
        InitialiseEntityNetworkState(owner);
        foreach (var part in GetComponentsInChildren<ICharacterNetworkInit>())
        {
            part.CharacterInitialiseNetworkState(character, owner, type, power);
        }
    }

    public void SetPathPoints(Vector3[] points)
    {
        if (CharacterType != CharacterType.AI || !HasAIController)
        {
            throw new InvalidOperationException("Can not set pathpoints for non-ai char");
        }

        AIController.SetPathpoints(points);
    }

    public override void Spawned()
    {
        // An id of 0 is what a character has when InitialiseNetworkState never ran, so no
        // configured character may use 0.
        if (CharacterId == 0)
        {
            throw new InvalidOperationException($"Character was not initialised - {Name}");
        }

        // Comes before the base call because size, Appear and Hide go through the visual, and code
        // run by the base may need them.
        SpawnVisual();
        base.Spawned();
        var match = GameplayController.Instance;
        if (CharacterType == CharacterType.PLAYER)
        {
            match.PlayerCharacterSpawned(this);
            SpawnEffect?.Play();
        }

        SceneObject.Layer = HitboxController.LayerOf(GetSide());
        // Both entries are taken out again in Despawned; keep the two places in step, or the match
        // holds on to a character that is gone.
        match.AttackTargets.Add(this);
        match.Characters.Add(this);
        AudioManager.Instance.CharacterSpawned(this);
    }

    public override void AfterSpawned()
    {
        base.AfterSpawned();
        // Switched-off parts are included. CharacterSpawned has reached all of these parts before
        // the first SetEnemy, so a part may rely on its character there.
        foreach (var part in GetComponentsInChildren<ICharacterSpawned>(includeInactive: true))
        {
            part.CharacterSpawned(this);
        }

        foreach (var part in GetComponentsInChildren<ISetEnemy>(includeInactive: true))
        {
            part.SetEnemy(GetSide() == CharacterSide.ENEMY);
        }
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        base.Despawned(runner, hasState);
        GameplayController.Instance.AttackTargets.Remove(this);
        GameplayController.Instance.Characters.Remove(this);
    }

    public override void Tick()
    {
        base.Tick();
        // Death and rewind have already cleared the modifiers and evaluated the scale, so there is
        // nothing to follow in those states.
        if (State == EntityState.ALIVE && !Clock.IsRewinding())
        {
            UpdateSpeedModifiers();
        }
    }

    public void EntityStateChanged(TocklerEntityController entity)
    {
        if (State == EntityState.ALIVE)
        {
            Hitbox.Enable();
        }
        else
        {
            Hitbox.Disable();
        }

        // Only DEAD is reported. HIDDEN and UNSPAWNED also disable the hitbox, but drop no energy
        // and count as no death.
        if (State == EntityState.DEAD)
        {
            ReportDeath();
        }

        OnEntityStateChanged?.Invoke(this);
    }

    public void RewindStarted(float rewindTarget)
    {
        if (IsDespawned)
        {
            return;
        }

        if (CharacterType == CharacterType.PLAYER)
        {
            // From here on a death of this character no longer calls PlayerCharacterDied.
            CharacterType = CharacterType.CLONE;
        }

        // Modifiers end at a round time. One that lasts until 30 would still be in force after a
        // rewind to 10, so they are dropped here and GameRoundStarted restores the recorded ones.
        ClearTimescaleModifiers();
    }

    public override void RecordNextRoundState() => _timescaleModifiers.RecordNextRoundState();

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        _timescaleModifiers.RestoreRoundStart();
        // Evaluated at once, so the round does not begin with the scale left over from the rewind.
        UpdateSpeedModifiers();
    }

    public override void Revive()
    {
        base.Revive();
        VisualController.Appear();
    }

    public override void Hide(bool hidden)
    {
        base.Hide(hidden);
        VisualController.Hide(hidden);
    }

    public override void SetInvisible(bool on)
    {
        // Set before the base call, so that code reached from there already reads the new value.
        IsInvisible = on;
        base.SetInvisible(on);
    }

    /// <summary>Leaves the battlefield without dying.</summary>
    public void Disappear()
    {
        // HIDDEN rather than DEAD keeps ReportDeath out of it; the match hears of it through
        // CharacterDisappeared instead.
        State = EntityState.HIDDEN;
        VisualController.Disappear();
        GameplayController.Instance.CharacterDisappeared(this);
        AudioManager.Instance.TeleportOut(Position);
    }

    /// <summary>Steps off the time line until the round time reaches its spawn again.</summary>
    public void Unspawn()
    {
        if (State == EntityState.UNSPAWNED)
        {
            Log.Warning($"Character already unspawned {Name}");
            return;
        }

        State = EntityState.UNSPAWNED;
        // Unlike Disappear, this tells neither the match nor the audio. Revive makes the visual
        // appear again.
        VisualController.Disappear();
    }

    /// <summary>Changes the character's own time until a round time; it takes effect with the next tick.</summary>
    public void AddTimescaleModifier(float multiplier, float until, string source)
    {
        // Zero is accepted; only negative values throw.
        if (multiplier < 0f)
        {
            throw new ArgumentException("Time multiplier cannot be negative");
        }

        // A neutral multiplier is not stored but lifts whatever the source had set before. This
        // path updates TimeScale at once, while Set waits for the next tick.
        if (KeyedModifiers.IsNeutral(multiplier))
        {
            RemoveTimescaleModifier(source);
        }
        else
        {
            _timescaleModifiers.Set(source, multiplier, until);
        }
    }

    public void RemoveTimescaleModifier(string source)
    {
        _timescaleModifiers.Remove(source);
        UpdateSpeedModifiers();
    }

    public void UpdateSpeedModifiers() => TimeScale = _timescaleModifiers.Evaluate(Clock.CurrentRoundTime);

    protected override void Wake()
    {
        base.Wake();
        // Only the recorder and the replayer are required; the other parts stay null if absent.
        // The visual is instantiated later, in Spawned, so parts inside it are not found here.
        MovementController = GetComponent<CharacterMovementController>();
        Recorder = RequireComponent<CharacterRecorder>();
        Replayer = RequireComponent<CharacterReplayer>();
        WeaponController = GetComponentInChildren<BaseCharacterWeaponController>();
        Healthbar = GetComponentInChildren<HealthbarController>();
        AIController = GetComponentInChildren<AIController>();
        ActiveAbility = GetComponentInChildren<ActiveCharacterAbilityController>();
        HelperRing = GetComponentInChildren<HelperRingController>(includeInactive: true);
        SpawnEffect = GetComponentInChildren<SpawnEffectController>(includeInactive: true);
        TeleportEffect = GetComponentInChildren<TeleportEffectController>(includeInactive: true);
    }

    private static Vector3 DrawOrbDirection(int orbIndex, int seed)
    {
        // The first orb gets no sideways direction, so a single orb is thrown without one.
        if (orbIndex == 0)
        {
            return Vector3.Zero;
        }

        // Seeding per orb makes a throw independent of earlier random draws on a peer. Orb 2 of
        // network id 300 seeds with 2 + 100 = 102.
        Rng.Seed(orbIndex + seed / 3);
        return new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)).Normalized;
    }

    private void SpawnVisual()
    {
        VisualController = GetCharacter().GetVisualPrefab().Instantiate(Transform).RequireComponent<CharacterVisualController>();
    }

    private void ReportDeath()
    {
        var match = GameplayController.Instance;
        if (CharacterType == CharacterType.PLAYER)
        {
            // The match hears of the player's death first, and CharacterDied follows below for any
            // character, the player included.
            match.PlayerCharacterDied(this);
        }

        if (GetSide() == CharacterSide.ENEMY && !match.EnergyDisabled)
        {
            DropEnergy(match.GetCharacterEnergyDrop(this));
        }

        match.CharacterDied(this);
        ClearTimescaleModifiers();
        AudioManager.Instance.CharacterDeath(this);
    }

    private void DropEnergy(int orbs)
    {
        // Orbs are not networked: the network id gives every peer the same throws.
        var seed = (int)Object.Id.Raw;
        // A drop of zero throws nothing. The orbs share one seed and differ only in direction.
        for (var i = 0; i < orbs; i++)
        {
            EnergyPickupController.Throw(Position + Vector3.Up * EnergyDropHeightMetres, DrawOrbDirection(i, seed), seed);
        }
    }

    private void ClearTimescaleModifiers()
    {
        _timescaleModifiers.Clear();
        // Needed at once: Tick skips the evaluation for a dead or rewinding character, so a slowed
        // one would otherwise keep its old scale.
        UpdateSpeedModifiers();
    }
}
