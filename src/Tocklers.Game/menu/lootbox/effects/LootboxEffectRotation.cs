namespace Tocklers.Game.Menu;

/// <summary>Sets its target spinning about its own vertical axis.</summary>
public sealed class LootboxEffectRotation : LootboxEffect
{
    /// <summary>Degrees a second.</summary>
    [Authored] private float _rotationSpeed = 100f;

    protected override void Trigger() => Restart(RotateRoutine());

    private IEnumerator<Wait> RotateRoutine()
    {
        while (true)
        {
            Target.LocalRotation *= Quaternion.Euler(0f, _rotationSpeed * Time.UnscaledDeltaTime, 0f);
            yield return Wait.NextFrame;
        }
    }
}
