using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>A component that the drawing finds, while it runs, in a list of its kind.</summary>
public abstract class Registered<TSelf> : Component where TSelf : Registered<TSelf>
{
    private static readonly List<TSelf> Members = [];

    /// <summary>The running components of this kind, in the order in which they were switched on.</summary>
    public static ReadOnlySpan<TSelf> Running => CollectionsMarshal.AsSpan(Members);

    protected override void OnEnable() => Members.Add((TSelf)this);

    // What comes and goes often, such as a shot, is near the end.
    protected override void OnDisable() => Members.RemoveAt(Members.LastIndexOf((TSelf)this));
}
