/*
 * Folds a template's chain of "extends" into one flat description. Of caches the result for each
 * root node, With copies the base and applies the overrides in written order, and Apply sends each
 * key to the method for its kind. Since cached descriptions are shared, changes are made only to
 * copies.
 */
using System.Runtime.CompilerServices;

namespace Tocklers.Engine;

/// <summary>One object of a template with everything that it extends folded in. Parameters are still unresolved.</summary>
internal sealed class TemplateDescription
{
    /// <summary>
    /// Depth grows by one with each "extends" followed, in children too. A template that leads back
    /// to itself therefore ends in an error at this depth instead of overflowing the stack.
    /// </summary>
    public const int DeepestInheritance = 32;

    /// <summary>
    /// The weak key lets a description go when its content node is no longer used. The attribute
    /// keeps the field out of what CleanStart resets.
    /// </summary>
    [ProcessWide]
    private static readonly ConditionalWeakTable<ContentNode, TemplateDescription> ByRoot = [];

    private static readonly string[] PropertyKeys = ["name", "active", "layer", "position", "rotation", "scale"];

    public OrderedDictionary<string, ContentNode> Properties { get; private init; } = [];
    public OrderedDictionary<string, ContentNode> Parameters { get; private init; } = [];
    public OrderedDictionary<string, (ContentNode Key, ContentNode Fields)> Components { get; private init; } = [];
    public OrderedDictionary<string, TemplateDescription> Children { get; private init; } = [];

    public static TemplateDescription Of(ContentNode root, int depth = 0) =>
        ByRoot.GetValue(root, _ => new TemplateDescription().With(root, depth));

    /// <summary>A copy with the overrides applied. "extends" starts afresh from the named template.</summary>
    private TemplateDescription With(ContentNode overrides, int depth)
    {
        // "extends" is looked up before the other entries, wherever it is written. On an inherited
        // child it discards what that child had, instead of merging with it.
        TemplateDescription result = (overrides["extends"] is { } parent ? Extended(parent, depth) : this).Copy();
        foreach ((ContentNode key, ContentNode value) in overrides.Entries)
        {
            result.Apply(key, value, depth);
        }

        return result;
    }

    private static TemplateDescription Extended(ContentNode id, int depth) =>
        depth < DeepestInheritance ? Of(Content.Find(id.Text, id), depth + 1) : throw id.Error($"'{id.Text}' extends or contains itself");

    /// <summary>
    /// Only the dictionaries are new; the child descriptions in them are still shared with the
    /// source, so a child must be copied before it is changed.
    /// </summary>
    private TemplateDescription Copy() => new()
    {
        Properties = new(Properties),
        Parameters = new(Parameters),
        Components = new(Components),
        Children = new(Children),
    };

    private void Apply(ContentNode key, ContentNode value, int depth)
    {
        switch (key.Text)
        {
            // With has already dealt with "extends", and "abstract" changes nothing in the
            // description.
            case "extends" or "abstract":
                break;
            // "params" may add names, while "with" sets only those that exist by then. Entries
            // apply in written order, so "with" does not see "params" written below it.
            case "params" or "with":
                SetParameters(value, declare: key.Text == "params");
                break;
            case "children":
                ApplyChildren(value, depth);
                break;
            case var property when PropertyKeys.Contains(property):
                Properties[property] = value;
                break;
            case [>= 'A' and <= 'Z', ..]:
                ApplyComponent(key, value);
                break;
            default:
                throw key.Error($"an object has no '{key.Text}' (components start with a capital letter)");
        }
    }

    private void SetParameters(ContentNode values, bool declare)
    {
        foreach ((ContentNode name, ContentNode value) in values.Entries)
        {
            Parameters[name.Text] = declare || Parameters.ContainsKey(name.Text)
                ? value
                : throw name.Error($"there is no parameter '{name.Text}' (there are {string.Join(", ", Parameters.Keys)})");
        }
    }

    private void ApplyComponent(ContentNode key, ContentNode fields)
    {
        // A removal needs something inherited to remove, and a null value leaves an inherited
        // component as it was. An override keeps the component's place in the order but brings its
        // own key, so that later errors point to the override.
        if (fields.IsRemoval)
        {
            Remove(Components, key.Text, key);
        }
        else if (!Components.TryGetValue(key.Text, out var inherited))
        {
            Components[key.Text] = (key, fields);
        }
        else if (!fields.IsNull)
        {
            Components[key.Text] = (key, inherited.Fields.Merge(fields));
        }
    }

    private void ApplyChildren(ContentNode children, int depth)
    {
        foreach ((ContentNode path, ContentNode child) in children.Entries)
        {
            ApplyChild(path.Text, path, child, depth);
        }
    }

    private void ApplyChild(string path, ContentNode key, ContentNode child, int depth)
    {
        // For "Panel/Row/Label" this copies Panel, then goes on in the copy with "Row/Label". Each
        // step on the way must already exist; only the last name may be new.
        if (path.Split('/', 2) is [var name, var rest])
        {
            Children[name] = Children.GetValueOrDefault(name)?.Copy() ?? throw key.Error($"there is no inherited child '{name}'");
            Children[name].ApplyChild(rest, key, child, depth);
        }
        else if (child.IsRemoval)
        {
            Remove(Children, path, key);
        }
        else
        {
            // With works on a copy, so the inherited child stays unchanged for other templates
            // that share it.
            Children[path] = (Children.GetValueOrDefault(path) ?? new TemplateDescription()).With(child, depth);
        }
    }

    private static void Remove<T>(OrderedDictionary<string, T> inherited, string name, ContentNode key)
    {
        if (!inherited.Remove(name))
        {
            throw key.Error($"there is no inherited '{name}' to remove");
        }
    }
}
