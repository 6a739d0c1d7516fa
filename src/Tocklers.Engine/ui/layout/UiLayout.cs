/*
 * Walks each active canvas from the top, placing a child against its parent's rectangle before
 * going below it. Sizes that depend on children are settled on the way back, and a group then
 * moves its children to their final places.
 */
namespace Tocklers.Engine;

/// <summary>The layout pass of a frame: widths flow down the tree, fitted sizes flow back up.</summary>
internal static class UiLayout
{
    public static void Update()
    {
        foreach (Canvas canvas in Canvas.Active)
        {
            canvas.UiRect.LayOutNow();
        }
    }

    internal static void LayOut(UiRect rect)
    {
        // The label settles first, as the children are placed against this rectangle.
        if (rect.TryGetComponent<Label>(out Label? label) && label.PreferredSize(rect.Placed.Size) is { } fitted)
        {
            Resize(rect, fitted);
        }

        LayOutChildren(rect);
        if (rect.TryGetComponent<LayoutGroup>(out LayoutGroup? group) && group.Enabled)
        {
            if (Resize(rect, group.Measure(rect.Placed.Size)))
            {
                // The first pass gave Measure its child sizes; after a change, children anchored
                // to this rectangle must be placed again.
                LayOutChildren(rect);
            }

            group.Arrange(rect.Placed);
        }
    }

    private static void LayOutChildren(UiRect rect)
    {
        IReadOnlyList<Transform> children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                UiRect child = children[i].UiRect;
                child.Place(rect.Placed);
                LayOut(child);
            }
        }
    }

    private static bool Resize(UiRect rect, Vector2 size)
    {
        Vector2 before = rect.Placed.Size;
        if (size == before)
        {
            return false;
        }

        rect.Size = size;
        // Reading Size resolves the rectangle again and so updates Placed; a stretched axis
        // ignores the set size and counts as unchanged.
        return rect.Size != before;
    }
}
