using System.Reflection;

namespace Tocklers.Engine;

/// <summary>Loads templates and assets by id: their path in the content folder without the extension.</summary>
public static class Content
{
    private static readonly Dictionary<string, object> Loaded = [];
    private static readonly List<string> Unfinished = [];
    private static readonly List<Action> PendingChecks = [];
    private static readonly HashSet<string> Tables = [];
    private static ContentFolder? _folder;
    private static int _depth;

    public static IReadOnlyCollection<string> Ids => Folder.Ids;

    private static ContentFolder Folder => _folder ?? throw new InvalidOperationException("No content is open.");

    /// <summary>Opens a folder whose files may name the types of the engine and of the given assemblies.</summary>
    public static void Open(ContentFolder folder, params Assembly[] assemblies)
    {
        _folder = folder;
        ContentTypes.Register([typeof(Content).Assembly, .. assemblies]);
    }

    /// <summary>Loads an asset, a template, or a component on a template's root. A faulty file leaves nothing behind.</summary>
    public static T Load<T>(string id) where T : class => (T)Load(id, typeof(T), referrer: null);

    /// <summary>Loads whatever the id holds; null for a table that was <see cref="Read"/> and for an abstract base.</summary>
    public static object? LoadAny(string id)
    {
        if (Loaded.TryGetValue(id, out object? loaded))
        {
            return loaded;
        }

        ContentNode node = Find(id, referrer: null);
        if (Tables.Contains(id) || node["abstract"]?.As<bool>() == true)
        {
            return null;
        }

        return Load(id, Inherit(node)["type"] == null ? typeof(SceneObject) : typeof(Asset), referrer: null);
    }

    /// <summary>A file as it was written, for tables that are neither template nor asset.</summary>
    public static ContentNode Read(string id)
    {
        Tables.Add(id);
        return Find(id, referrer: null);
    }

    public static bool Has(string id) => Folder.Find(id) != null;

    public static bool IsTable(string id) => Tables.Contains(id);

    /// <summary>The full path of a file in the content folder, or null when there is none.</summary>
    public static string? FindFile(string relativePath) =>
        Path.Combine(Folder.Root, relativePath) is var path && File.Exists(path) ? path : null;

    internal static ContentNode Find(string id, ContentNode? referrer) =>
        Folder.Find(id) ?? throw Error(referrer, $"there is no content named '{id}'");

    internal static object Load(string id, Type type, ContentNode? referrer)
    {
        object loaded = Loaded.GetValueOrDefault(id) ?? Build(id, type, referrer);
        return ValueReader.Select(loaded, type) ?? throw Error(referrer, $"'{id}' is not a {type.Name}, nor has it one on its root");
    }

    /// <summary>Makes an object known before its members are read, so that content can refer to itself in circles.</summary>
    internal static void Publish(string id, object unfinished)
    {
        Loaded[id] = unfinished;
        Unfinished.Add(id);
    }

    internal static void CheckWhenLoaded(Action check)
    {
        if (_depth == 0)
        {
            check();
        }
        else
        {
            PendingChecks.Add(check);
        }
    }

    /// <summary>An asset's mapping laid over the one that it extends.</summary>
    internal static ContentNode Inherit(ContentNode node, int depth = 0)
    {
        if (!node.IsMap || node["extends"] is not { } parent)
        {
            return node;
        }

        return depth < TemplateDescription.DeepestInheritance
            ? Inherit(Find(parent.Text, parent), depth + 1).Without("abstract").Merge(node.Without("extends"))
            : throw parent.Error($"'{parent.Text}' extends itself");
    }

    private static object Build(string id, Type type, ContentNode? referrer)
    {
        ContentNode node = Find(id, referrer);
        _depth++;
        try
        {
            object built = type.IsAssignableTo(typeof(Asset)) ? ValueReader.ReadAsset(node, type, id) : TemplateBuilder.Build(id, node);
            if (_depth == 1)
            {
                Finish();
            }

            return built;
        }
        catch
        {
            Unfinished.ForEach(unfinished => Loaded.Remove(unfinished));
            Unfinished.Clear();
            PendingChecks.Clear();
            throw;
        }
        finally
        {
            _depth--;
        }
    }

    private static void Finish()
    {
        for (int i = 0; i < PendingChecks.Count; i++)
        {
            PendingChecks[i]();
        }

        PendingChecks.Clear();
        Unfinished.Clear();
    }

    private static ContentException Error(ContentNode? referrer, string message) =>
        referrer?.Error(message) ?? new ContentException(message);
}
