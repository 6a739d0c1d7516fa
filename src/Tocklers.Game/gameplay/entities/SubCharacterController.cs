/*
 * Gives a summoned entity its summoner's power and owner, and lists it as an attack target from
 * Spawned to Despawned. InitialiseNetworkState has to run before the spawn, since power is read
 * through OwnerCharacter. Size and hit points come from the visual found in Spawned. During a
 * rewind, Tick and RewindTargetReached both check whether the summoning has been undone.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Something summoned by a character, such as a turret. A rewind past its summoning removes it for good.</summary>
public partial class SubCharacterController : TocklerEntityController, IAttackTarget, IGameRewindTargetReached
{
    private const float EyeHeightShare = 0.85f;

    [Authored] private int _maxHealth;
    [Authored] private float _damagePerSecond;

    [Networked] public partial CharacterController OwnerCharacter { get; set; }

    public EntityVisualController Visual { get; private set; } = null!;

    public CapsuleCollider? Collider { get; private set; }

    /// <summary>Runs before the spawn, on the summoner's peer.</summary>
    public void InitialiseNetworkState(CharacterController character)
    {
        // Set first, because the next call asks for GetPower, which reads it, and the health is
        // scaled by the result.
        OwnerCharacter = character;
        InitialiseEntityNetworkState(character.Owner);
    }

    public override CharacterController GetOwnerCharacter() => OwnerCharacter;

    public override short GetPower() => OwnerCharacter.Power;

    public override float GetMaxHealthUnscaled() => _maxHealth;

    public override float GetDPSUnscaled() => _damagePerSecond;

    public override float GetEntityRadius() => Visual.Radius;

    public override float GetHeight() => Visual.Height;

    public float GetTargetWidth() => Visual.Radius;

    public CapsuleCollider? GetCollider() => Collider;

    /// <summary>
    /// A height of 2 puts the eyes at 1.7 above the position and the middle at 1.
    /// </summary>
    public override Vector3 GetEyesPosition(bool renderOrLatest) =>
        GetPosition(renderOrLatest) + Vector3.Up * (GetHeight() * EyeHeightShare);

    public Vector3 GetMidPosition(bool renderOrLatest) => GetPosition(renderOrLatest) + Vector3.Up * (GetHeight() / 2f);

    public Vector3 GetHitPosition(Vector3 from) => Visual.GetHitPosition(from);

    public Vector3 GetDirection() => Transform.Forward;

    public bool IsActiveAttackTarget() => !IsDespawned && State == EntityState.ALIVE;

    public virtual bool IsMoving() => false;

    public virtual Vector2 GetVelocity() => Vector2.Zero;

    public void Unspawn() => Runner.Despawn(Object);

    public override void Spawned()
    {
        base.Spawned();
        GameplayController.Instance.AttackTargets.Add(this);
        Visual = GetComponentInChildren<EntityVisualController>() ?? throw new InvalidOperationException($"{Name} has no visual.");
        Collider = GetComponentInChildren<CapsuleCollider>();
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        base.Despawned(runner, hasState);
        GameplayController.Instance.AttackTargets.Remove(this);
    }

    public override void Tick()
    {
        base.Tick();
        UnspawnIfRewoundPastSummoning();
    }

    public void RewindTargetReached() => UnspawnIfRewoundPastSummoning();

    private void UnspawnIfRewoundPastSummoning()
    {
        // Summoned at 12.5, it goes when a rewind reaches 12.5 or earlier and stays when the
        // rewind stops at 13. The rewind test matters because at the summoning itself the round
        // time equals SpawnedTime. The despawn test keeps the second of the two callers from
        // despawning it again.
        if (!IsDespawned && Clock.IsRewinding() && Clock.CurrentRoundTime <= SpawnedTime)
        {
            Unspawn();
        }
    }
}
