namespace Quarnex.LevelSystem;

/// <summary>One of the world's items placed in a room.</summary>
public sealed record ItemEntityData
{
    /// <summary>Which <see cref="LevelItem"/>.</summary>
    [Authored] public int Hash { get; init; }
    [Authored] public int Seed { get; init; }
    [Authored] public Vector3 Position { get; init; }
    [Authored] public Quaternion Rotation { get; init; } = Quaternion.Identity;
    [Authored] public Vector3 Scale { get; init; } = Vector3.One;
}
