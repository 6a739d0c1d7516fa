namespace Quarnex;

/// <summary>Completes in the pass after the one in which a condition first holds.</summary>
public sealed class ConditionTweenCase : TweenCase
{
    private readonly Func<bool> _condition;

    public ConditionTweenCase(Func<bool> condition)
    {
        _condition = condition;
        Duration = float.PositiveInfinity;
    }

    protected override void Invoke(float deltaTime)
    {
        if (_condition())
        {
            Complete();
        }
    }

    protected override void DefaultComplete()
    {
    }
}
