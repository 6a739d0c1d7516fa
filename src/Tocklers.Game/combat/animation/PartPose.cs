namespace Tocklers.Game.Combat;

/// <summary>A body part's local position and Euler angles.</summary>
public readonly record struct PartPose(Vector3 Position, Vector3 Angles)
{
    public Quaternion Rotation => Quaternion.Euler(Angles);

    /// <summary>The same pose for the other hand. The angles stay.</summary>
    public PartPose Mirrored => this with { Position = Position.WithX(-Position.X) };

    public static PartPose Of(Transform part) => new(part.LocalPosition, part.LocalEulerAngles);

    public PartPose Moved(float x, float y, float z) => this with { Position = Position + new Vector3(x, y, z) };

    public PartPose Turned(float pitch, float yaw) => this with { Angles = Angles + new Vector3(pitch, yaw, 0) };

    /// <summary>Carried round the rig's vertical axis.</summary>
    public PartPose Orbited(float degrees) => Turned(0, degrees) with { Position = Quaternion.Euler(0, degrees, 0) * Position };
}
