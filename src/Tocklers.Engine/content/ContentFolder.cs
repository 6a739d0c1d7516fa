namespace Tocklers.Engine;

/// <summary>The parsed files of a content folder, by id. Immutable, so games run one after another can share it.</summary>
public sealed class ContentFolder
{
    private const string Extension = ".yaml";
    private const string SetSuffix = ".set";

    private readonly Dictionary<string, ContentNode> _nodes = [];

    public ContentFolder(string path)
    {
        Root = path;
        string[] files = [.. Directory.EnumerateFiles(path, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        var parsing = Array.ConvertAll(files, file => Task.Run(() => Parse(file)));
        foreach (Task<ContentNode> file in parsing)
        {
            Add(file.GetAwaiter().GetResult());
        }
    }

    public string Root { get; }
    public IReadOnlyCollection<string> Ids => _nodes.Keys;

    /// <summary>Opens the "content" folder beside the program or, in a source tree, the nearest one above it.</summary>
    public static ContentFolder Locate() => new(FindRoot());

    /// <summary>The path of the folder that <see cref="Locate"/> opens, found without reading its files.</summary>
    public static string FindRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(path, "layers" + Extension)))
            {
                return path;
            }
        }

        throw new ContentException("The content folder is missing.");
    }

    internal ContentNode? Find(string id) => _nodes.GetValueOrDefault(id);

    private ContentNode Parse(string file) =>
        ContentNode.Parse(Path.GetRelativePath(Root, file).Replace('\\', '/'), File.ReadAllText(file));

    private void Add(ContentNode root)
    {
        string id = root.File[..^Extension.Length];
        if (!id.EndsWith(SetSuffix, StringComparison.Ordinal))
        {
            Add(id, root);
            return;
        }

        // A set's own "type" is the default for its entries.
        ContentNode defaults = root.WithEntries(root.Entries.Where(entry => entry.Key.Text == "type"));
        foreach ((ContentNode key, ContentNode value) in root.Without("type").Entries)
        {
            Add($"{id[..^SetSuffix.Length]}/{key.Text}", defaults.Merge(value));
        }
    }

    private void Add(string id, ContentNode node)
    {
        if (!_nodes.TryAdd(id, node))
        {
            throw node.Error($"'{id}' is already defined at {_nodes[id]}");
        }
    }
}
