namespace Tocklers.Game.Menu;

/// <summary>Grows or shrinks its target from whatever size it has.</summary>
public sealed class LootboxEffectScale : LootboxEffect
{
    [Authored] private float _scale = 2f;
    [Authored] private float _duration = 0.5f;

    protected override void Trigger() => Restart(ScaleRoutine());

    private IEnumerator<Wait> ScaleRoutine()
    {
        float start = Target.LocalScale.X;
        return UIMotion.Play(_duration, progress => Target.LocalScale = new Vector3(Maths.SmoothStep(start, _scale, progress)));
    }
}
