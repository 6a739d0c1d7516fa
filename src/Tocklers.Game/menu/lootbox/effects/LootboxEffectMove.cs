/*
 * Slides its target in x and y by a distance that a curve scales over time, restarting the move at
 * each trigger.
 */
namespace Tocklers.Game.Menu;

/// <summary>Moves its target on from wherever it is.</summary>
public sealed class LootboxEffectMove : LootboxEffect
{
    [Authored] private Vector2 _moveDistance = new(100f, 100f);
    [Authored] private float _moveDuration = 3f;
    [Authored] private Curve _curve = null!;

    protected override void Trigger() => Restart(MoveRoutine());

    private IEnumerator<Wait> MoveRoutine()
    {
        // Read once for each trigger, so a repeated effect sets off from where the last one left
        // the target.
        Vector3 start = Target.LocalPosition;
        return UIMotion.Play(_moveDuration, progress =>
            Target.LocalPosition = start + new Vector3(_moveDistance * _curve.Evaluate(progress), 0f));
    }
}
