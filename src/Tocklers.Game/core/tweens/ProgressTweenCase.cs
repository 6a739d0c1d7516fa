namespace Quarnex;

/// <summary>Hands its eased progress to a callback; without one it is a plain wait.</summary>
public sealed class ProgressTweenCase(Action<float>? apply) : TweenCase
{
    protected override void Invoke(float deltaTime) => apply?.Invoke(EaseFunction(State));

    protected override void DefaultComplete() => apply?.Invoke(1f);
}
