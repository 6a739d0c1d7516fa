/*
 * Puts a motionless target with fixed stats among the game's attack targets. Wake finds the visual
 * that supplies radius and height, InitialiseNetworkState hands the dummy to the showroom's AI
 * player, and Spawned adds it to the target list. It counts as an active target until it is
 * despawned or its health reaches zero.
 */
namespace Tocklers.Game.Modes;

/// <summary>A target that stands still and takes a great deal. Given a weapon by its template, it shoots back.</summary>
public sealed class DummyController : TocklerEntityController, IAttackTarget
{
    private const float MaxHealth = 750f;
    private const float DamageEachSecond = 20f;

    /// <summary>Of the sphere round its eyes on which shots land.</summary>
    [Authored] private float _radius = 0.3f;

    public EntityVisualController VisualController { get; private set; } = null!;

    /// <summary>
    /// Needs the showroom's gameplay controller, with its EnemyAiPlayer already created.
    /// </summary>
    public void InitialiseNetworkState() => InitialiseEntityNetworkState(ShowroomGameplayController.ShowromInstance!.EnemyAiPlayer);

    public override float GetEntityRadius() => VisualController.Radius;

    public override float GetHeight() => VisualController.Height;

    public override float GetMaxHealthUnscaled() => MaxHealth;

    public override float GetDPSUnscaled() => DamageEachSecond;

    public override short GetPower() => 1;

    public override CharacterController? GetOwnerCharacter() => null;

    public override bool HasOwnerCharacter() => false;

    public Vector3 GetDirection() => Transform.Forward;

    public Vector3 GetMidPosition(bool renderOrLatest) => GetPosition(renderOrLatest) + Vector3.Up;

    /// <summary>
    /// Moves from the eyes towards the given point by at most the radius. With 0.3 and a point 5
    /// units away, the hit lies 0.3 from the eyes; a point closer than the radius is returned
    /// itself.
    /// </summary>
    public Vector3 GetHitPosition(Vector3 from) => Vector3.MoveTowards(GetEyesPosition(true), from, _radius);

    public bool IsActiveAttackTarget() => !IsDespawned && HealthController.Health > 0f;

    public bool IsMoving() => false;

    public Vector2 GetVelocity() => Vector2.Zero;

    public override void Spawned()
    {
        base.Spawned();
        GameplayController.Instance.AttackTargets.Add(this);
    }

    protected override void Wake()
    {
        base.Wake();
        // Failing here names the dummy at once, instead of leaving a null for GetEntityRadius and
        // GetHeight to trip over.
        VisualController = GetComponentInChildren<EntityVisualController>()
            ?? throw new InvalidOperationException($"{Name} has no visual.");
    }
}
