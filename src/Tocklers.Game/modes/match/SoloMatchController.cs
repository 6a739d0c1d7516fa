namespace Tocklers.Game.Modes;

/// <summary>The host of a mode played alone, in a single-player session.</summary>
public abstract class SoloMatchController : ModeMatchController
{
    /// <summary>Gives up on a match that cannot be loaded.</summary>
    public void Abandon(Exception reason)
    {
        CloudServicesManager.Instance.LogException(reason);
        ExitToMenuWithError("MatchLoadFailed");
    }

    protected override void Start()
    {
        base.Start();
        CreateRunner();
        try
        {
            Load();
        }
        catch (Exception exception)
        {
            Abandon(exception);
        }
    }

    /// <summary>Starts the session and opens the mode's scene.</summary>
    protected abstract void Load();
}
