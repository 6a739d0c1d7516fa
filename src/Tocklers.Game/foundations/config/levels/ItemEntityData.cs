namespace Quarnex.LevelSystem;

/// <summary>One of the world's items placed in a room.</summary>
public sealed record ItemEntityData
{
    /// <summary>Which <see cref="LevelItem"/>.</summary>
    public int Hash { get; init; }
    public int Seed { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
}
