namespace Tocklers.Engine;

/// <summary>An immutable value from a content file that remembers where it was written.</summary>
public sealed class ContentNode
{
    private readonly string _text = "";
    private readonly ContentNode[] _items = [];
    private readonly (ContentNode Key, ContentNode Value)[] _entries = [];

    internal ContentNode(string file, int line, string text, bool isPlain) : this(file, line)
    {
        _text = text;
        IsPlain = isPlain;
        Kind = isPlain && text is "" or "~" ? ContentNodeKind.Null : ContentNodeKind.Scalar;
    }

    internal ContentNode(string file, int line, ContentNode[] items) : this(file, line)
    {
        _items = items;
        Kind = ContentNodeKind.List;
    }

    internal ContentNode(string file, int line, (ContentNode, ContentNode)[] entries) : this(file, line)
    {
        _entries = entries;
        Kind = ContentNodeKind.Map;
    }

    private ContentNode(string file, int line)
    {
        File = file;
        Line = line;
    }

    public string File { get; }
    public int Line { get; }
    public ContentNodeKind Kind { get; }
    public bool IsNull => Kind == ContentNodeKind.Null;
    public bool IsScalar => Kind == ContentNodeKind.Scalar;
    public bool IsList => Kind == ContentNodeKind.List;
    public bool IsMap => Kind == ContentNodeKind.Map;

    public string Text => IsScalar ? _text : throw Error("expected a single value");
    public IReadOnlyList<ContentNode> Items => IsList || IsNull ? _items : throw Error("expected a list");
    public IReadOnlyList<(ContentNode Key, ContentNode Value)> Entries => IsMap || IsNull ? _entries : throw Error("expected a mapping");

    /// <summary>Whether the value was written without quotes, which is what gives "=" and "~" their meaning.</summary>
    internal bool IsPlain { get; }

    /// <summary>An explicit "~", which takes away what was inherited.</summary>
    internal bool IsRemoval => IsNull && _text == "~";

    public ContentNode? this[string key]
    {
        get
        {
            foreach ((ContentNode name, ContentNode value) in IsMap || IsNull ? _entries : throw Error("expected a mapping"))
            {
                if (name._text == key)
                {
                    return value.IsNull ? null : value;
                }
            }

            return null;
        }
    }

    /// <summary>Parses YAML text; errors in it are reported under the given file name.</summary>
    public static ContentNode Parse(string file, string text) => YamlFile.Parse(file, text);

    public ContentNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public T As<T>() => (T)ValueReader.Read(this, typeof(T))!;

    /// <summary>Sets the target's authored members from this mapping.</summary>
    public T Fill<T>(T target) where T : notnull => (T)ValueReader.Fill(target, this);

    public ContentException Error(string message) => new($"{this}: {message}");

    public ContentNode Without(params string[] keys) => WithEntries(Entries.Where(entry => !keys.Contains(entry.Key._text)));

    /// <summary>A value cut out of this one's text, so that errors in it still point here.</summary>
    public ContentNode Part(string text, int linesBelow = 0) => new(File, Line + linesBelow, text, isPlain: true);

    /// <summary>Lays overrides over this value: mappings of the same type merge key by key, anything else is replaced.</summary>
    public ContentNode Merge(ContentNode overrides)
    {
        if (!IsMap || !overrides.IsMap || (overrides["type"] is { } type && type._text != (this["type"] ?? type)._text))
        {
            return overrides;
        }

        List<(ContentNode Key, ContentNode Value)> merged = [.. _entries];
        foreach ((ContentNode key, ContentNode value) in overrides._entries)
        {
            int index = merged.FindIndex(entry => entry.Key._text == key._text);
            if (index < 0)
            {
                merged.Add((key, value));
            }
            else
            {
                merged[index] = (key, merged[index].Value.Merge(value));
            }
        }

        return overrides.WithEntries(merged);
    }

    public override string ToString() => $"{File}:{Line}";

    internal ContentNode WithEntries(IEnumerable<(ContentNode, ContentNode)> entries) => new(File, Line, entries.ToArray());

    internal ContentNode WithItems(IEnumerable<ContentNode> items) => new(File, Line, items.ToArray());
}
