namespace Quarnex;

/// <summary>One running animation: its progress from 0 to 1, and the curve that shapes it.</summary>
public abstract class TweenCase
{
    private Action? _tweenCompleted;
    private float _delay;
    private float _currentDelay;

    /// <summary>Its slot in its loop.</summary>
    public int ActiveID { get; internal set; }
    public bool IsActive { get; internal set; }
    public UpdateMethod UpdateMethod { get; set; }
    public float Duration { get; set; }
    public bool IsUnscaled { get; set; }

    /// <summary>When set, the tween ends with that object.</summary>
    public IDestroyable? ParentObject { get; set; }
    public float State { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsCompleted { get; private set; }

    protected Func<float, float> EaseFunction { get; private set; } = Ease.GetFunction(Ease.Type.Linear);

    public virtual TweenCase StartTween()
    {
        Tween.AddTween(this, UpdateMethod);
        return this;
    }

    /// <summary>Whether what it animates is still there.</summary>
    public virtual bool Validate() => ParentObject is null || ParentObject.Exists();

    public TweenCase SetEasing(Ease.Type ease) => SetEasing(Ease.GetFunction(ease));

    public TweenCase SetEasing(Func<float, float> function)
    {
        EaseFunction = function;
        return this;
    }

    /// <summary>Only the frame loop waits for a delay.</summary>
    public TweenCase SetDelay(float seconds)
    {
        _delay = seconds;
        _currentDelay = 0f;
        return this;
    }

    public TweenCase OnComplete(Action callback)
    {
        _tweenCompleted += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends it where it is, without the completion callback.</summary>
    public void Kill() => Tween.MarkForKilling(this);

    /// <summary>Has the next pass jump to the end.</summary>
    public void Complete()
    {
        IsPaused = false;
        State = 1f;
    }

    internal void Advance(float seconds, bool honourDelay)
    {
        if (honourDelay && _currentDelay < _delay)
        {
            _currentDelay += seconds;
            return;
        }

        State = Duration > 0f ? MathF.Min(State + seconds / Duration, 1f) : 1f;
        IsCompleted = State >= 1f;
        Invoke(seconds);
        if (IsCompleted)
        {
            // Killed first, so that a callback that throws is not run again in every frame.
            Kill();
            DefaultComplete();
            _tweenCompleted?.Invoke();
        }
    }

    /// <summary>Applies the eased value.</summary>
    protected abstract void Invoke(float deltaTime);

    /// <summary>Sets the final value.</summary>
    protected abstract void DefaultComplete();
}
