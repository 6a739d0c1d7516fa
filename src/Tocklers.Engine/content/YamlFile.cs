/*
 * Turns YAML text into a tree of ContentNodes by pulling events from one shared parser. ReadNode
 * takes one event and hands lists and maps to ReadItems and ReadEntries, which call it again for
 * their members. Each method must consume its events up to the closing one, or the next reader
 * starts in the wrong place.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tocklers.Engine;

/// <summary>Parses one YAML file into <see cref="ContentNode"/>s.</summary>
internal sealed class YamlFile(string name, Parser parser)
{
    /// <summary>
    /// A name is entered once its node is complete, so an alias inside the node it names cannot
    /// find it. A reused name points to the latest node.
    /// </summary>
    private readonly Dictionary<string, ContentNode> _anchors = [];

    public static ContentNode Parse(string name, string text)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            // Text without a document, such as nothing but comments, counts as an empty plain
            // scalar.
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                return new ContentNode(name, 1, "", isPlain: true);
            }

            ContentNode root = new YamlFile(name, parser).ReadNode();
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException($"{name}:{exception.Start.Line}: {exception.Message}");
        }
    }

    private ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // The alias yields the very node that was stored, so both places share one instance.
            return _anchors.GetValueOrDefault(alias.Value.Value)
                ?? throw new ContentException($"{name}:{alias.Start.Line}: unknown anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        int line = (int)start.Start.Line;
        ContentNode node = start switch
        {
            Scalar scalar => new ContentNode(name, line, scalar.Value, scalar.Style == ScalarStyle.Plain),
            SequenceStart => new ContentNode(name, line, ReadItems()),
            _ => new ContentNode(name, line, ReadEntries()),
        };
        if (!start.Anchor.IsEmpty)
        {
            _anchors[start.Anchor.Value] = node;
        }

        return node;
    }

    private ContentNode[] ReadItems()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return [.. items];
    }

    private (ContentNode, ContentNode)[] ReadEntries()
    {
        List<(ContentNode, ContentNode)> entries = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            ContentNode key = ReadNode();
            // Keys are compared by text, so 1 and "1" clash, and the clash is reported before the
            // second value is read.
            entries.Add(keys.Add(key.Text) ? (key, ReadNode()) : throw key.Error($"'{key.Text}' is given twice"));
        }

        return [.. entries];
    }
}
