namespace Tocklers.Engine;

/// <summary>A number, or the two between which one is drawn.</summary>
public readonly record struct FloatRange(float Least, float Most) : IContentValue<FloatRange>
{
    public static FloatRange Read(ContentNode node) => node.As<Vector2>() is var ends ? new FloatRange(ends.X, ends.Y) : default;

    public float Draw(RandomGenerator random) => random.Range(Least, Most);
}
