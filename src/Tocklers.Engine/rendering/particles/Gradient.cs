/*
 * Blends between neighbouring colours of a list that Read refuses to leave empty, since Evaluate
 * needs at least one.
 */
namespace Tocklers.Engine;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors) : IContentValue<Gradient>
{
    public static Gradient FadeOut { get; } = new(Color.White, Color.White, Color.White.WithAlpha(0));

    public static Gradient Read(ContentNode node) =>
        node.Items.Count > 0 ? new Gradient(node.As<Color[]>()) : throw node.Error("expected at least one colour");

    public Color Evaluate(float t)
    {
        // With three colours, 0.75 gives place 1.5, halfway from the second to the third. At 1 the
        // next index is held to the last colour.
        var place = Maths.Clamp01(t) * (colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
