namespace Tocklers.Game.Gameplay;

/// <summary>What weapons, abilities and AI find, aim at, damage and heal.</summary>
/// <remarks><c>renderOrLatest</c> picks the position as drawn (true) or as last replicated (false).</remarks>
public interface IAttackTarget : IDestroyable
{
    Vector3 GetPosition(bool renderOrLatest);

    /// <summary>The unit direction on the ground in which it is heading.</summary>
    Vector3 GetDirection();

    /// <summary>The end of a line-of-sight test.</summary>
    Vector3 GetEyesPosition(bool renderOrLatest);

    /// <summary>Where projectiles aim and sounds come from.</summary>
    Vector3 GetMidPosition(bool renderOrLatest);

    /// <summary>Where a shot fired from a point meets the body.</summary>
    Vector3 GetHitPosition(Vector3 from);

    CharacterSide GetSide();

    bool IsActiveAttackTarget();

    void ApplyDamage(TocklerEntityController source, float damage);

    void ApplyHeal(CharacterController source, float heal);

    HitboxController GetHitbox();

    /// <summary>The local player's weapon no longer aims at it.</summary>
    void TargetingCanceled();

    /// <summary>The local player's weapon aims at it; <paramref name="valid"/> tells whether it can be hit now.</summary>
    void TargetingStarted(bool valid);

    Transform GetCameraTarget();

    bool CanBeHealed();

    /// <summary>The behaviour that identifies it across peers.</summary>
    TocklerNetworkBehaviour GetNetworkObject();

    bool IsMoving();

    /// <summary>Metres a second along the world's x and z.</summary>
    Vector2 GetVelocity();

    List<EntityType> GetEntityTypes();
}
