namespace Tocklers.Engine;

/// <summary>Lines children up along one axis. A child that stretches along that axis is a background and stays put.</summary>
public abstract class LineLayout : LayoutGroup
{
    [Authored] public float Spacing { get; set; }

    [Authored] public Anchor Align { get; set; } = Anchor.Center;

    private protected float Length(Vector2 axis)
    {
        var length = Spacing * Math.Max(0, Items.Count - 1);
        foreach (UiRect item in Items)
        {
            length += Vector2.Dot(item.Placed.Size, axis);
        }

        return length;
    }
}
