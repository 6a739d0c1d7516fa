/*
 * Gathers components and doomed members in static queues and lists, which the engine's frame steps
 * then work through. Enlist queues a component for its start and offers it to the three callback
 * lists, and each per-frame run empties the start queue before its callbacks. A change of activity
 * is bracketed by BeginActivityChange and EndActivityChange, with the affected components noted in
 * between and refreshed at the end. Destruction waits in a queue until DestroyDoomed drains it.
 */
using System.Reflection;

namespace Tocklers.Engine;

/// <summary>Delivers the engine's calls to components, and destroys at the end of the frame what asked for it.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// The answer depends on the type alone, so the reflection is done once per type and kept.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<Type, FrameCallbacks> OverridesByType = [];

    private static readonly CallbackList PhysicsUpdates = new(FrameCallbacks.PhysicsUpdate, component => component.RunPhysicsUpdate());
    private static readonly CallbackList Updates = new(FrameCallbacks.Update, component => component.RunUpdate());
    private static readonly CallbackList LateUpdates = new(FrameCallbacks.LateUpdate, component => component.RunLateUpdate());
    private static readonly Queue<Component> Unstarted = [];
    private static readonly Queue<SceneMember> Doomed = [];

    /// <summary>A stack of ranges, because a callback may itself activate or deactivate objects.</summary>
    private static readonly List<Component> ChangingActivity = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Unstarted.Enqueue(component);
        }

        FrameCallbacks overridden = OverridesOf(component.GetType());
        PhysicsUpdates.Enlist(component, overridden);
        Updates.Enlist(component, overridden);
        LateUpdates.Enlist(component, overridden);
    }

    public static int BeginActivityChange() => ChangingActivity.Count;

    public static void NoteActivityChange(List<Component> components) => ChangingActivity.AddRange(components);

    public static void EndActivityChange(int first)
    {
        // The end is fixed before the loop, because a callback can open a range of its own above
        // it. With an outer range at 0 to 2, a nested change starts at 3, then handles and removes
        // its entries, leaving the outer ones in place.
        int end = ChangingActivity.Count;
        for (int i = first; i < end; i++)
        {
            ChangingActivity[i].RefreshRunning();
        }

        ChangingActivity.RemoveRange(first, end - first);
    }

    public static void RunStarts()
    {
        // A start that enlists further components has them started in this same loop.
        while (Unstarted.TryDequeue(out Component? component))
        {
            Log.Guard(component, static starting => starting.RunStart());
        }
    }

    public static void RunPhysicsUpdates() => Run(PhysicsUpdates);

    public static void RunUpdates() => Run(Updates);

    public static void RunLateUpdates() => Run(LateUpdates);

    public static void NotifyPause(bool paused) => NotifyAll(component => component.RunPause(paused));

    public static void NotifyQuit() => NotifyAll(component => component.RunQuit());

    public static void Doom(SceneMember member) => Doomed.Enqueue(member);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out SceneMember? member))
        {
            Log.Guard(member, static doomed =>
            {
                (doomed as SceneObject)?.DestroyNow();
                (doomed as Component)?.DestroyNow();
            });
        }
    }

    private static void Run(CallbackList list)
    {
        RunStarts();
        list.Run();
    }

    /// <summary>
    /// FindAll leaves out inactive objects and returns a new list, so a callback may alter the tree
    /// during the walk.
    /// </summary>
    private static void NotifyAll(Action<Component> notify) =>
        Scene.FindAll<Component>().ForEach(component => Log.Guard(component, notify));

    private static FrameCallbacks OverridesOf(Type type)
    {
        if (OverridesByType.TryGetValue(type, out FrameCallbacks overridden))
        {
            return overridden;
        }

        foreach (FrameCallbacks callback in Enum.GetValues<FrameCallbacks>())
        {
            // The enum names must match the method names in Component, because a lookup that finds
            // nothing sets the bit as well. For None that adds 0.
            MethodInfo? method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overridden |= method?.DeclaringType == typeof(Component) ? FrameCallbacks.None : callback;
        }

        return OverridesByType[type] = overridden;
    }
}
