namespace Tocklers.Game.Menu;

/// <summary>The routine behind the menu's timers.</summary>
public static class Countdown
{
    private const double TickSeconds = 1;

    /// <summary>Shows the time left once a second of real time, and calls back on a later frame when it is up.</summary>
    public static IEnumerator<Wait> Run(TimeSpan timeLeft, Action<string> show, Action ended)
    {
        double end = Time.RealTime + timeLeft.TotalSeconds;
        do
        {
            double seconds = Math.Max(0, end - Time.RealTime);
            show(TocklerHelper.FormatTime(TimeSpan.FromSeconds(seconds)));
            yield return Wait.RealSeconds((float)Math.Min(TickSeconds, seconds));
        }
        while (Time.RealTime < end);

        ended();
    }
}
