/*
 * Holds an entity's hit capsule, which stays off from Wake until EntitySpawned has linked it to
 * its entity. From then on a collider that was hit leads to the entity and, if there is one, its
 * attack target. On peers without state authority, every frame and physics step moves the capsule
 * to the replicated position.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Game.Gameplay;

/// <summary>The capsule that shots and blasts hit, and the way from a collider back to its entity.</summary>
public sealed class HitboxController : Component, IEntitySpawned
{
    [Authored] private CapsuleCollider _collider = null!;


    public TocklerEntityController Entity { get; private set; } = null!;

    public IAttackTarget? Target { get; private set; }

    public bool IsCharacter => Entity is CharacterController;

    [MemberNotNullWhen(true, nameof(Target))]
    public bool HasTarget => Target is not null;

    public TocklerNetworkTransform? NetworkTransform { get; private set; }

    [MemberNotNullWhen(true, nameof(NetworkTransform))]
    public bool HasNetworkTransform => NetworkTransform is not null;

    public static int LayerOf(CharacterSide side) =>
        side == CharacterSide.ENEMY ? TocklerConstants.LAYER_ENEMY : TocklerConstants.LAYER_PLAYER;

    public void Enable() => _collider.Enabled = true;

    public void Disable() => _collider.Enabled = false;

    public void EntitySpawned(TocklerEntityController entity)
    {
        Entity = entity;
        Target = entity.GetComponent<IAttackTarget>();
        NetworkTransform = entity.GetComponent<TocklerNetworkTransform>();
        // The side is relative to the local player, so one entity can lie on different layers on
        // two peers. The layer is set before enabling, so that no query meets the capsule on a
        // wrong one.
        _collider.SceneObject.Layer = LayerOf(entity.GetSide());
        Enable();
    }

    protected override void Wake() => Disable();

    protected override void Update() => FollowReplicatedPosition();

    protected override void PhysicsUpdate() => FollowReplicatedPosition();

    // A remote entity is drawn a little behind, but must be hit where it really is.
    private void FollowReplicatedPosition()
    {
        // With state authority, or without a network transform, the capsule is left where it is.
        if (GameplayController.Running && HasNetworkTransform && NetworkTransform is { IsDespawned: false, HasStateAuthority: false })
        {
            _collider.Transform.Position = NetworkTransform.NetworkPosition;
        }
    }
}
