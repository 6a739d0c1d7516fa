/*
 * Turns a flattened TemplateDescription into live objects in two passes. BuildTree creates the
 * objects and attaches unfilled components, noting their fields in _unfilled, and FillComponents
 * then writes the fields. During the second pass the static _current marks the object being
 * filled, from which Current and FindObject answer; outside it they throw.
 */
namespace Tocklers.Engine;

/// <summary>Builds a template: the whole tree first and the fields after, so that a field can name any object in it.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// Holds a parent's components before those of its children, with the parameters in their
    /// fields already resolved.
    /// </summary>
    private readonly List<(Component Component, ContentNode Fields)> _unfilled = [];

    /// <summary>The object whose component is being filled; "$" references are looked up from here.</summary>
    private static SceneObject? _current;

    public static SceneObject Build(string id, ContentNode node)
    {
        var builder = new TemplateBuilder();
        // The name is the part after the last slash: "ui/Menu" gives "Menu". Without a slash
        // LastIndexOf returns -1, so the whole id is kept.
        SceneObject root = builder.BuildTree(id[(id.LastIndexOf('/') + 1)..], TemplateDescription.Of(node), outer: null, parent: null);
        root.TemplateId = id;
        // Publishing comes before filling, so the root is handed over while its components still
        // lack their field values.
        Content.Publish(id, root);
        builder.FillComponents();
        return root;
    }

    public static SceneObject Current(ContentNode where) => _current ?? throw where.Error("only a template can refer to its objects");

    /// <summary>Finds "$self", or the nearest "$Name" or "$Name/Child": below the current object first, then further out.</summary>
    public static SceneObject FindObject(string reference, ContentNode where)
    {
        if (reference == "$self")
        {
            return Current(where);
        }

        // "$Panel/Row/Label" becomes "Panel" and "Row/Label"; only the first part is searched for,
        // and the rest is a path below it.
        string[] path = reference[1..].Split('/', 2);
        for (Transform? scope = Current(where).Transform; scope != null; scope = scope.Parent)
        {
            if (FindBreadthFirst(scope, path[0], path.ElementAtOrDefault(1)) is { } found)
            {
                return found.SceneObject;
            }
        }

        throw where.Error($"there is no object '{reference}' near {Current(where)}");
    }

    /// <summary>
    /// Goes level by level, the scope itself first, so a shallower match wins. A candidate with the
    /// right name but without the path below it is passed over and the search goes on.
    /// </summary>
    private static Transform? FindBreadthFirst(Transform scope, string name, string? below)
    {
        var queue = new Queue<Transform>([scope]);
        while (queue.TryDequeue(out Transform? candidate))
        {
            if (candidate.Name == name && (below == null ? candidate : candidate.Find(below)) is { } found)
            {
                return found;
            }

            candidate.ChildList.ForEach(queue.Enqueue);
        }

        return null;
    }

    private SceneObject BuildTree(string name, TemplateDescription description, ParameterScope? outer, SceneObject? parent)
    {
        var scope = new ParameterScope(description.Parameters, outer);
        // Only the root can be renamed by its "name" property; a child keeps the key it has in its
        // parent.
        string shownName = parent == null ? Property("name")?.Text ?? name : name;
        var built = new SceneObject(shownName, isTemplate: true, Property("active")?.As<bool>() ?? true)
        {
            Layer = Property("layer") is { } layer ? LayerMask.ReadLayer(layer) : parent?.Layer ?? 0,
        };
        built.Transform.Link(parent?.Transform);
        built.Transform.LocalPosition = Property("position")?.As<Vector3>() ?? Vector3.Zero;
        built.Transform.LocalRotation = Property("rotation")?.As<Quaternion>() ?? Quaternion.Identity;
        built.Transform.LocalScale = Property("scale")?.As<Vector3>() ?? Vector3.One;
        foreach ((ContentNode key, ContentNode fields) in description.Components.Values)
        {
            AddComponent(built, key, scope.Resolve(fields));
        }

        foreach ((string childName, TemplateDescription child) in description.Children)
        {
            BuildTree(childName, child, scope, built);
        }

        return built;

        // A value that is null once its parameters are resolved counts as not written, so the
        // caller's default applies.
        ContentNode? Property(string key) =>
            description.Properties.TryGetValue(key, out ContentNode? written) && scope.Resolve(written) is { IsNull: false } value
                ? value
                : null;
    }

    private void AddComponent(SceneObject owner, ContentNode key, ContentNode fields)
    {
        // A parameter left at "~" leaves the component out.
        if (!fields.IsRemoval)
        {
            // Only the first word names the type. "Collider left" and "Collider right" are thus
            // two separate Colliders on one object.
            Type type = ContentTypes.Find(key.Text.Split(' ')[0], typeof(Component), key);
            _unfilled.Add((owner.Attach((Component)Activator.CreateInstance(type)!), fields));
        }
    }

    private void FillComponents()
    {
        // A build started while a field is being filled would change _current, so the previous
        // object is put back afterwards, even when filling throws.
        SceneObject? interrupted = _current;
        try
        {
            foreach ((Component component, ContentNode fields) in _unfilled)
            {
                _current = component.SceneObject;
                fields.Fill(component);
            }
        }
        finally
        {
            _current = interrupted;
        }
    }
}
