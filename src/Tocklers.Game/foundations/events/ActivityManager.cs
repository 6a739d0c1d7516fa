/*
 * Starts one repeating timer when the splash ends, and each tick adds a minute to the save and
 * writes it.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Remembers the character in the spotlight and counts the minutes played.</summary>
public sealed class ActivityManager : Singleton<ActivityManager>
{
    private const float PingSeconds = 60f;

    private bool _isPingingPlaytime;

    public PlayerCharacter? CurrentCharacter { get; set; }

    public PlayerActivity CurrentActivity { get; private set; }

    public void SetCurrentActivity(PlayerActivity activity) => CurrentActivity = activity;

    public void SplashFinished()
    {
        // Later calls must not start a second timer, which would count each minute twice. The
        // first minute counts only after 60 full seconds.
        if (!_isPingingPlaytime)
        {
            _isPingingPlaytime = true;
            CallRepeating(PingPlaytime, PingSeconds, PingSeconds);
        }
    }

    private static void PingPlaytime()
    {
        SaveManager.Instance.GetSaveData().ptMins++;
        SaveManager.Instance.Save();
    }
}
