/*
 * Pairs a template with its placement, which defaults to the origin, unturned and at full scale.
 */
namespace Quarnex.LevelSystem;

/// <summary>Any template placed in a room.</summary>
public sealed record CustomObjectData
{
    public SceneObject PrefabRef { get; init; } = null!;
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
}
