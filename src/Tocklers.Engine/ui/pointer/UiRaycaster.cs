/*
 * Searches the screen canvases from last to first, and each tree depth first, carrying the point
 * down into each object's own space. Topmost gives the object that was hit; Receiver then climbs
 * from it to the nearest one that can handle an event. Hits are tested against Placed, so they
 * follow the last layout.
 */
namespace Tocklers.Engine;

/// <summary>Finds what lies topmost under a screen point.</summary>
internal static class UiRaycaster
{
    public static SceneObject? Topmost(Vector2 screenPoint)
    {
        for (var i = Canvas.Active.Count - 1; i >= 0; i--)
        {
            if (!Canvas.Active[i].World && Hit(Canvas.Active[i].Transform, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The nearest object at or above the target with an enabled component of a kind.</summary>
    public static SceneObject? Receiver<T>(SceneObject? target)
        where T : class
    {
        for (Transform? transform = target.OrNull()?.Transform; transform is not null; transform = transform.Parent)
        {
            if (Has<T>(transform.SceneObject))
            {
                return transform.SceneObject;
            }
        }

        return null;
    }

    private static SceneObject? Hit(Transform transform, Vector2 pointInParent)
    {
        SceneObject candidate = transform.SceneObject;
        // Each of these ends the search for the whole subtree; a scale of zero, for one, has no
        // inverse.
        if (!candidate.ActiveSelf || LetsPointerThrough(candidate)
            || !Matrix3x2.Invert(UiSpace.LocalToParent(transform), out Matrix3x2 toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, toLocal);
        var inside = candidate.UiRect.Placed.Contains(point);
        // Children may stick out of their parent, so a miss here rules them out only under a Clip.
        if (!inside && Has<Clip>(candidate))
        {
            return null;
        }

        // Later siblings are tried first, and children before the object itself, so that what lies
        // in front wins.
        for (var i = transform.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(transform.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return inside && IsSolid(candidate) ? candidate : null;
    }

    private static bool LetsPointerThrough(SceneObject candidate) =>
        candidate.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false };

    private static bool IsSolid(SceneObject candidate) =>
        candidate.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } || Has<IPointerHandler>(candidate);

    /// <summary>
    /// A control that takes no pointer does not count, so Receiver climbs past it to its parents.
    /// </summary>
    private static bool Has<T>(SceneObject candidate) where T : class =>
        candidate.GetComponent<T>() is Component { Enabled: true } and not Control { TakesPointer: false };
}
