namespace Tocklers.Engine;

/// <summary>The template parameters visible at one object: its own, then those of the objects round it.</summary>
internal sealed class ParameterScope(OrderedDictionary<string, ContentNode> own, ParameterScope? outer)
{
    /// <summary>Replaces every "=name" in the node by that parameter's value.</summary>
    public ContentNode Resolve(ContentNode node) => Resolve(node, []);

    private static bool IsParameter(ContentNode node) => node is { IsScalar: true, IsPlain: true, Text: ['=', _, ..] };

    private static bool HasParameters(ContentNode node) => node.Kind switch
    {
        ContentNodeKind.List => node.Items.Any(HasParameters),
        ContentNodeKind.Map => node.Entries.Any(entry => HasParameters(entry.Value)),
        _ => IsParameter(node),
    };

    // A parameter being resolved is hidden from its own value, so "text: =text" hands on the outer one.
    private ContentNode Resolve(ContentNode node, string[] hidden) => node.Kind switch
    {
        _ when !HasParameters(node) => node,
        ContentNodeKind.List => node.WithItems(node.Items.Select(item => Resolve(item, hidden))),
        ContentNodeKind.Map => node.WithEntries(node.Entries.Select(entry => (entry.Key, Resolve(entry.Value, hidden)))),
        _ => LookUp(node, hidden),
    };

    private ContentNode LookUp(ContentNode use, string[] hidden)
    {
        string name = use.Text[1..];
        if (!hidden.Contains(name) && own.TryGetValue(name, out ContentNode? value))
        {
            return Resolve(value, [.. hidden, name]);
        }

        return outer?.LookUp(use, []) ?? throw use.Error($"there is no parameter '{name}'");
    }
}
