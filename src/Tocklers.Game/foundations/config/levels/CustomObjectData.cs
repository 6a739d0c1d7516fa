namespace Quarnex.LevelSystem;

/// <summary>Any template placed in a room.</summary>
public sealed record CustomObjectData
{
    [Authored] public SceneObject PrefabRef { get; init; } = null!;
    [Authored] public Vector3 Position { get; init; }
    [Authored] public Quaternion Rotation { get; init; } = Quaternion.Identity;
    [Authored] public Vector3 Scale { get; init; } = Vector3.One;
}
