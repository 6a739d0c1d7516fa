namespace Tocklers.Game.Foundations;

/// <summary>An animation that starts over, in real time, whenever it is enabled.</summary>
public abstract class EntranceAnimation : Component
{
    private const float Overshoot = 1.11f;

    [Authored] private float _duration = 1f;

    private Routine? _run;

    /// <summary>Seconds to wait before moving.</summary>
    [Authored] public float Offset { get; set; }

    protected static float Ease(float progress) => UIMotion.BackOut(progress, Overshoot);

    protected abstract void Show(float progress);

    protected virtual void Reset() => Show(0f);

    protected override void OnEnable()
    {
        Reset();
        _run = StartRoutine(UIMotion.Play(_duration, Show, Offset));
    }

    protected override void OnDisable() => StopRoutine(_run);
}
