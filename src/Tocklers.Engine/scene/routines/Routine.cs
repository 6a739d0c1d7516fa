/*
 * Steps an enumerator from one wait to the next, keeping nested sequences on a stack whose top is
 * the one running. The scheduler calls StepIfDue, which checks the frame and the wait before going
 * on. Stopping takes the routine off its owner's list, while the scheduler drops it in a later
 * sweep.
 */
namespace Tocklers.Engine;

/// <summary>A running sequence of steps with waits between them, owned by a component.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator<Wait>> _nesting = new();
    private Wait _wait;
    private int _steppedFrame = -1;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _nesting.Push(steps);
        (owner.Routines ??= []).Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _owner.Routines!.Remove(this);
    }

    internal void StepIfDue()
    {
        try
        {
            // The frame check stops a routine that was stepped when started from stepping again in
            // the same frame. The wait comes last and inside the try, because its condition is a
            // caller's code and may throw.
            if (IsRunning && _steppedFrame != Time.FrameCount && _wait.IsOver)
            {
                _steppedFrame = Time.FrameCount;
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && _nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The outer sequence resumes at once in this loop, without waiting a frame.
                _nesting.Pop().Dispose();
            }
            else if (steps.Current.Nested is { } nested)
            {
                _nesting.Push(nested);
            }
            else
            {
                _wait = steps.Current;
                return;
            }
        }

        Stop();
    }
}
