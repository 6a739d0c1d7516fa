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

    /// <summary>Puts a copy of the item's template in place. It is seeded before it is scaled.</summary>
    public SceneObject Place(SceneObject template, Transform parent)
    {
        var item = template.Instantiate(Position, Rotation, parent);
        foreach (var receiver in item.GetComponents<IAcceptLevelItemSeed>())
        {
            receiver.IAcceptLevelItemSeed(Seed);
        }

        item.Transform.LocalScale = Scale;
        return item;
    }
}
