/*
 * Gives objects and components one shared set of searches, which work on the component list and
 * child list of the object that SearchStart names. Downward searches visit an object before its
 * children and recurse through each child's Transform, while the upward search follows Parent.
 * Results come in list order, so the order of components and siblings decides which match is
 * first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Engine;

/// <summary>An object or one of its components: the place from which a search by type or interface starts.</summary>
public abstract class SceneMember : IDestroyable
{
    /// <summary>
    /// Only classes in this assembly can derive directly from this one.
    /// </summary>
    private protected SceneMember()
    {
    }

    /// <summary>
    /// For an object and its components this turns true after their destruction callbacks, so those
    /// still see themselves as existing.
    /// </summary>
    public bool IsDestroyed { get; private protected set; }

    private protected abstract SceneObject SearchStart { get; }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in SearchStart.ComponentList)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) != null;

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{SearchStart} has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class => [.. SearchStart.ComponentList.OfType<T>()];

    /// <summary>Searches this object, whether active or not, and then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (Transform child in SearchStart.Transform.ChildList)
        {
            // ActiveSelf is enough here, because the walk never goes below a child that is
            // switched off. It also lets a search that starts inside an inactive tree still find
            // things.
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        // The recursion fills one list throughout, which also lets a caller gather several trees
        // into it.
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="GetComponentsInChildren"/> would find to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in SearchStart.ComponentList)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (Transform child in SearchStart.Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? current = SearchStart.Transform; current != null; current = current.Parent)
        {
            // ActiveInHierarchy is false below an inactive ancestor, so the start itself can be
            // passed over while an object above that ancestor still matches. Within a template
            // nothing matches unless inactive objects are included.
            if ((includeInactive || current.SceneObject.ActiveInHierarchy) && current.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
