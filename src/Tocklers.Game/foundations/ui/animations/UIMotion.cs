namespace Tocklers.Game.Foundations;

/// <summary>What the entrance animations have in common.</summary>
public static class UIMotion
{
    /// <summary>Eases out past 1 and settles back on it.</summary>
    public static float BackOut(float progress, float overshoot)
    {
        float left = progress - 1f;
        return 1f + left * left * ((overshoot + 1f) * left + overshoot);
    }

    /// <summary>Reports the progress once a frame, in real time. The last report is exactly 1.</summary>
    public static IEnumerator<Wait> Play(float seconds, Action<float> show, float delaySeconds = 0f)
    {
        yield return Wait.RealSeconds(delaySeconds);
        for (float elapsed = Time.UnscaledDeltaTime; elapsed < seconds; elapsed += Time.UnscaledDeltaTime)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }

        show(1f);
    }
}
