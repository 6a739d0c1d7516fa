/*
 * Copies a pose from the peer with state authority to the others through two networked properties.
 * The authority publishes at spawn and after the ticks; the other peers snap to that pose at spawn
 * and then follow it in Render, easing over short gaps and snapping over long ones. Position
 * writes pass through CopyPositionToEngine and the speed limits come from two virtual getters, so
 * a subclass can put its own mover in between, while rotation is written directly.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Sends an object's pose to the other peer, which eases its copy towards it.</summary>
public partial class TocklerNetworkTransform : TocklerNetworkBehaviour, IAfterAllTicks
{
    public const float TeleportDistance = 4;

    private const float PositionCatchUpPerSecond = 0.5f;
    private const float RotationCatchUpPerSecond = 0.3f;

    // A copy a little slower than its original does not reach each received pose and stall before the next.
    private const float SyncSpeedShare = 0.9f;
    private const float MinMetresPerSecond = 0.05f;
    private const float MinDegreesPerSecond = 1;

    [Authored] private bool _interpolateSync = true;

    [Networked] public partial Vector3 NetworkPosition { get; set; }

    [Networked] public partial Quaternion NetworkRotation { get; set; }

    public override void Spawned()
    {
        base.Spawned();
        if (HasStateAuthority)
        {
            PublishPose();
        }
        else
        {
            SnapToNetworkPose();
        }
    }

    public virtual void AfterAllTicks()
    {
        if (HasStateAuthority && !Runner.IsSinglePlayer)
        {
            PublishPose();
        }
    }

    public override void Render()
    {
        // A rewind is too fast to ease after, so each peer plays back the poses that it has recorded itself.
        if (HasStateAuthority || MatchClock.IsRewinding || IsAtNetworkPose())
        {
            return;
        }

        if (_interpolateSync && Vector3.Distance(Transform.Position, NetworkPosition) <= TeleportDistance)
        {
            EaseToNetworkPose(Time.UnscaledDeltaTime);
        }
        else
        {
            SnapToNetworkPose();
        }
    }

    public virtual void CopyPositionToEngine(Vector3 pos) => Transform.Position = pos;

    public virtual float GetAngularSyncSpeed() => 75;

    public virtual float GetLinearSyncSpeed() => 1;

    /// <summary>
    /// The first limit is a squared distance, so positions within 0.00001 metres count as equal and
    /// Render does no work for a copy at rest.
    /// </summary>
    private bool IsAtNetworkPose() =>
        Vector3.DistanceSquared(Transform.Position, NetworkPosition) < 1e-10f
        && Quaternion.Dot(Transform.Rotation, NetworkRotation) > 0.999999f;

    private void PublishPose()
    {
        NetworkPosition = Transform.Position;
        NetworkRotation = Transform.Rotation;
    }

    private void SnapToNetworkPose()
    {
        CopyPositionToEngine(NetworkPosition);
        Transform.Rotation = NetworkRotation;
    }

    private void EaseToNetworkPose(float deltaTime)
    {
        // Two steps add up: a share of the gap, then a capped linear move that closes the rest
        // without overshooting. With a gap of 1 metre, speed 1 and a frame of 0.02 s, the lerp
        // covers 0.01 m and the move up to 0.02 * (0.9 + 0.05) = 0.019 m.
        var position = Vector3.LerpClamped(Transform.Position, NetworkPosition, deltaTime * PositionCatchUpPerSecond);
        var maxMetres = deltaTime * (GetLinearSyncSpeed() * SyncSpeedShare + MinMetresPerSecond);
        CopyPositionToEngine(Vector3.MoveTowards(position, NetworkPosition, maxMetres));

        var rotation = Quaternion.SlerpClamped(Transform.Rotation, NetworkRotation, deltaTime * RotationCatchUpPerSecond);
        // At the default 75 degrees per second and a frame of 0.02 s the cap is 0.02 * (67.5 + 1)
        // = 1.37 degrees.
        var maxDegrees = deltaTime * (GetAngularSyncSpeed() * SyncSpeedShare + MinDegreesPerSecond);
        Transform.Rotation = Quaternion.RotateTowards(rotation, NetworkRotation, maxDegrees);
    }
}
