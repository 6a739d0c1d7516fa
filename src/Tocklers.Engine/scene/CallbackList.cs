/*
 * Keeps components sorted for one kind of per-frame call. Enlist only queues them, and Run admits
 * the queue before it calls anyone, so a component enabled during a run gets its first call in a
 * later one.
 */
namespace Tocklers.Engine;

/// <summary>The components that get one per-frame call, in update order and then in the order they were enabled.</summary>
internal sealed class CallbackList(FrameCallbacks kind, Action<Component> call)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public int Count => _members.Count + _joining.Count;

    public void Clear()
    {
        _members.Clear();
        _joining.Clear();
    }

    public void Enlist(Component component, FrameCallbacks overridden)
    {
        // True only if the component overrides this kind of call and is not listed for it yet,
        // which prevents double entries.
        if ((overridden & ~component.Listed & kind) != 0)
        {
            component.Listed |= kind;
            _joining.Add(component);
        }
    }

    /// <summary>Calls the running members, and drops the others on the way.</summary>
    public void Run()
    {
        AdmitJoining();
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            Component component = _members[i];
            if (!component.IsActiveAndEnabled)
            {
                component.Listed &= ~kind;
                continue;
            }

            // Closes gaps in place. A component that has not started keeps its place uncalled.
            _members[kept++] = component;
            if (component.HasStarted)
            {
                Log.Guard(component, call);
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AdmitJoining()
    {
        foreach (Component component in _joining)
        {
            int index = _members.Count;
            // Stops behind equal orders: a new 0 among 0, 0, 5 goes to index 2.
            while (index > 0 && _members[index - 1].Order > component.Order)
            {
                index--;
            }

            _members.Insert(index, component);
        }

        _joining.Clear();
    }
}
