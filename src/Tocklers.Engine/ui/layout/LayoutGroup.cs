namespace Tocklers.Engine;

/// <summary>Places the active children of its object, each at its own size, and can fit itself around them.</summary>
public abstract class LayoutGroup : Component
{
    [Authored] public Insets Padding { get; set; }

    [Authored] public bool Fit { get; set; }

    /// <summary>The children found by the last <see cref="Measure"/>, in sibling order.</summary>
    private protected List<UiRect> Items { get; } = [];

    /// <summary>The size this object should have, given the one it has.</summary>
    internal Vector2 Measure(Vector2 size)
    {
        Items.Clear();
        IReadOnlyList<Transform> children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf && children[i].UiRect is { Floating: false } item && Arranges(item))
            {
                Items.Add(item);
            }
        }

        return Fit ? FittedSize(size) : size;
    }

    internal void Arrange(Rect area) => ArrangeWithin(new Rect(area.Min + Padding.BottomLeft, area.Size - Padding.Total));

    private protected abstract bool Arranges(UiRect child);

    private protected abstract Vector2 FittedSize(Vector2 size);

    private protected abstract void ArrangeWithin(Rect area);
}
