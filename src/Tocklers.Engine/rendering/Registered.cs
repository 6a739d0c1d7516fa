using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>A component that the drawing finds, while it runs, in a list of its kind.</summary>
public abstract class Registered<TSelf> : Component where TSelf : Registered<TSelf>
{
    private static readonly List<TSelf> Members = [];

    private int _index;

    /// <summary>The running components of this kind, in no particular order.</summary>
    public static ReadOnlySpan<TSelf> Running => CollectionsMarshal.AsSpan(Members);

    protected override void OnEnable()
    {
        _index = Members.Count;
        Members.Add((TSelf)this);
    }

    protected override void OnDisable()
    {
        var last = Members[^1];
        Members[_index] = last;
        last._index = _index;
        Members.RemoveAt(Members.Count - 1);
    }
}
