/*
 * Ramps Clock.TimeScale down to _timeModifier at the start of the activity and back towards 1 in
 * its last EaseSeconds, one step per Tick. AbilityStateChanged sets the scale to exactly 1 once
 * the activity is over, wherever the ramp stood. Both go through SetScale, which also gives the
 * caster the opposite modifier.
 */
namespace Tocklers.Game.Combat;

/// <summary>Slows the game clock while the caster keeps its own pace. Clones and enemies leave the clock alone.</summary>
public sealed class TimefreezeAbilityController : DurableActiveAbilityController
{
    private const float EaseSeconds = 0.25f;

    [Authored] private float _timeModifier = 0.2f;
    [Authored] private SceneObject? _halo;

    private string _modifierKey = "";

    public override void Spawned()
    {
        base.Spawned();
        _modifierKey = "timeFreeze" + Id;
    }

    public override void Tick()
    {
        base.Tick();
        if (!IsDurableActivityActive() || IsInterrupted)
        {
            return;
        }

        // With a modifier of 0.2 the scale has 0.8 to cover, so the steps add up to it over 0.25
        // seconds of tick time.
        float step = Runner.DeltaTime * (1f - _timeModifier) / EaseSeconds;
        if (GetTimeUntilEndOfDurable() < EaseSeconds)
        {
            SetScale(MathF.Min(1f, Clock.TimeScale + step));
        }
        else if (Clock.TimeScale > _timeModifier)
        {
            SetScale(MathF.Max(_timeModifier, Clock.TimeScale - step));
        }
    }

    protected override void AbilityStateChanged()
    {
        _halo?.SetActive(IsDurableActivityActive());
        if (!IsDurableActivityActive())
        {
            SetScale(1f);
        }
    }

    private void SetScale(float scale)
    {
        if (CharacterController.CharacterType == CharacterType.PLAYER && !Clock.IsRewinding())
        {
            Clock.SetTimeScale(scale);
        }

        // The reciprocal cancels the slowdown: at a scale of 0.2 the caster gets 5, and 0.2 * 5 is
        // 1. The scale must therefore stay above zero.
        CharacterController.AddTimescaleModifier(1f / scale, ActiveUntil, _modifierKey);
    }
}
