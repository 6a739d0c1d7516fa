/*
 * Clones a tree in two passes. CopyTree first builds all the objects and components and records
 * each original with its copy; Clone then copies the authored values, looking up references in
 * that record. The order matters, because a component may refer to one that comes later in the
 * tree.
 */
using System.Collections;

namespace Tocklers.Engine;

/// <summary>Copies an object tree with its authored values, pointing references that stay inside the tree at the copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<SceneMember, SceneMember> _copies = [];

    private CloneMap()
    {
    }

    /// <summary>
    /// A member outside the cloned tree has no entry and is returned itself, so the copy shares it.
    /// </summary>
    public T Remap<T>(T original) where T : SceneMember => _copies.TryGetValue(original, out SceneMember? copy) ? (T)copy : original;

    /// <summary>The copy is in the tree but still asleep.</summary>
    internal static SceneObject Clone(SceneObject original, Transform? parent)
    {
        var map = new CloneMap();
        SceneObject copy = map.CopyTree(original);
        foreach ((SceneMember source, SceneMember target) in map._copies)
        {
            // Transforms are left out because CopyTree has already set their local values and
            // links.
            if (source is Component and not Transform)
            {
                map.CopyAuthoredMembers(source, target);
            }
        }

        copy.Transform.Link(parent);
        return copy;
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name, isTemplate: false, original.ActiveSelf)
        {
            Layer = original.Layer,
            TemplateId = original.TemplateId,
        };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        _copies[original] = copy;
        foreach (Component component in original.ComponentList)
        {
            // A new object brings its own transform, so that one is paired instead of attached.
            // The others are attached in the original's order.
            _copies[component] = component is Transform
                ? copy.Transform
                : copy.Attach((Component)Activator.CreateInstance(component.GetType())!);
        }

        foreach (Transform child in original.Transform.ChildList)
        {
            CopyTree(child.SceneObject).Transform.Link(copy.Transform);
        }

        return copy;
    }

    private object CopyAuthoredMembers(object source, object target)
    {
        foreach (AuthoredMember member in AuthoredMember.Of(source.GetType()))
        {
            member.Set(target, CopyValue(member.Get(source)));
        }

        return target;
    }

    /// <summary>
    /// Decides what is shared and what is duplicated. Strings, assets and values that match no
    /// other case are passed on as they are; containers and objects with authored members are
    /// copied in depth.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or Asset => value,
        SceneMember member => Remap(member),
        ICopiedWithOwner owned => owned.Copy(this),
        Array array => CopyItems((IList)array.Clone()),
        IList list when value.GetType().IsGeneric(typeof(List<>)) => CopyItems((IList)Activator.CreateInstance(value.GetType(), list)!),
        IDictionary dictionary => CopyEntries(dictionary),
        _ when AuthoredMember.Of(value.GetType()).Length > 0 => CopyAuthoredMembers(value, AuthoredMember.CreateBlank(value.GetType())),
        _ => value,
    };

    /// <summary>
    /// Overwrites the items in place, so callers must pass a fresh shallow copy, never the
    /// original's own list.
    /// </summary>
    private IList CopyItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i] = CopyValue(items[i]);
        }

        return items;
    }

    /// <summary>
    /// Keys are carried over unchanged; only values go through CopyValue.
    /// </summary>
    private IDictionary CopyEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
        {
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }
}
