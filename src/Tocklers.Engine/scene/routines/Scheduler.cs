/*
 * Keeps running routines and delayed calls in two lists that Run walks once per call, routines
 * first. Ended entries are only flagged during the walk and are removed after both loops, so
 * callbacks may start, stop or cancel work without shifting indices.
 */
namespace Tocklers.Engine;

/// <summary>Resumes routines and makes delayed calls, once a frame, in the order they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];
    private static readonly List<DelayedCall> Calls = [];

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine was not started because {owner} is inactive.");
            routine.Stop();
        }

        // Added before its first step, so that routines started within that step come after it.
        // One refused above is returned already stopped and is swept out by Run.
        Routines.Add(routine);
        routine.StepIfDue();
        return routine;
    }

    public static void Schedule(Component owner, Action callback, float seconds, float? interval) =>
        Calls.Add(new DelayedCall(owner, callback, interval) { Due = Time.ScaledSeconds + seconds });

    public static void Cancel(Component owner, Action callback)
    {
        foreach (DelayedCall call in Calls)
        {
            // Delegates are equal when target and method are, so passing the same method again
            // finds the earlier call.
            call.Ended |= call.Owner == owner && call.Callback == callback;
        }
    }

    public static void Run()
    {
        for (int i = 0; i < Routines.Count; i++)
        {
            Routines[i].StepIfDue();
        }

        // The count is fixed beforehand, so a call scheduled by a callback waits for the next run
        // even with no delay.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            Calls[i].MakeIfDue();
        }

        Routines.RemoveAll(static routine => !routine.IsRunning);
        Calls.RemoveAll(static call => call.Ended);
    }

    private sealed record DelayedCall(Component Owner, Action Callback, float? Interval)
    {
        public double Due { get; set; }
        public bool Ended { get; set; }

        public void MakeIfDue()
        {
            Ended |= Owner.IsDestroyed;
            if (!Ended && Time.ScaledSeconds >= Due)
            {
                // Set before the callback, so that a Cancel made inside it is not overwritten.
                Ended = Interval == null;
                // Counting from the due time keeps the rhythm. With Due 10, interval 0.5 and the
                // time at 11.2, it becomes 10.5, and later runs catch up one call at a time.
                Due += Interval ?? 0f;
                Log.Guard(Callback);
            }
        }
    }
}
