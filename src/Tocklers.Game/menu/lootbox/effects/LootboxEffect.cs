namespace Tocklers.Game.Menu;

/// <summary>Something that a box does when it is tapped for the first time, for the second time, or opened.</summary>
public abstract class LootboxEffect : Component
{
    [Authored] private bool _triggerOnStart;
    [Authored] private bool _triggerOnStart2;
    [Authored] private bool _triggerOnOpen;

    /// <summary>Names a part of the model, which is inactive and so cannot run an effect of its own.</summary>
    [Authored] private Transform? _target;

    private Routine? _motion;

    protected Transform Target => _target ?? Transform;

    public void StartOpening() => TriggerIf(_triggerOnStart);

    public void StartOpening2() => TriggerIf(_triggerOnStart2);

    public void Opened() => TriggerIf(_triggerOnOpen);

    protected abstract void Trigger();

    protected void Restart(IEnumerator<Wait> motion)
    {
        StopRoutine(_motion);
        _motion = StartRoutine(motion);
    }

    private void TriggerIf(bool wanted)
    {
        if (wanted)
        {
            Trigger();
        }
    }
}
