/*
 * Reads edge distances from content and sums them into corner offsets, which the layouts and
 * UiRect use to shrink a rectangle.
 */
namespace Tocklers.Engine;

/// <summary>Space kept clear inside the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IContentValue<Insets>
{
    public Vector2 BottomLeft => new(Left, Bottom);

    public Vector2 TopRight => new(Right, Top);

    public Vector2 Total => BottomLeft + TopRight;

    /// <summary>
    /// A lone number becomes a list of one, so one switch handles each form; [4, 8] gives 4 left
    /// and right, 8 top and bottom.
    /// </summary>
    public static Insets Read(ContentNode node) => (node.IsScalar ? [node.As<float>()] : node.As<float[]>()) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var x, var y] => new Insets(x, y, x, y),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw node.Error("Insets are a number, [x, y] or [left, top, right, bottom]"),
    };
}
