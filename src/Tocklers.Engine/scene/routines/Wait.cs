namespace Tocklers.Engine;

/// <summary>What a routine waits for before its next step. Every wait but a nested routine lasts at least a frame.</summary>
public readonly struct Wait
{
    private readonly double _scaledDue;
    private readonly double _realDue;
    private readonly Func<bool>? _condition;

    private Wait(double scaledDue = 0, double realDue = 0, Func<bool>? condition = null, IEnumerator<Wait>? nested = null)
    {
        _scaledDue = scaledDue;
        _realDue = realDue;
        _condition = condition;
        Nested = nested;
    }

    public static Wait NextFrame => default;

    internal IEnumerator<Wait>? Nested { get; }
    internal bool IsOver => Time.ScaledSeconds >= _scaledDue && Time.RealTime >= _realDue && (_condition?.Invoke() ?? true);

    /// <summary>Scaled seconds, which stand still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(scaledDue: Time.ScaledSeconds + seconds);

    public static Wait RealSeconds(float seconds) => new(realDue: Time.RealTime + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>Runs the steps as part of the waiting routine, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(nested: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
