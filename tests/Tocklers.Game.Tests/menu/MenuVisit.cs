/*
 * Drives the game as a prepared player in the menu, for tests of rewards, shops and passes. The
 * constructor fills the save, lets the test adjust it and only then enters the menu; after that
 * the helpers click, wait or restart, and the properties read the results from the save.
 */
using System.Globalization;
using System.Text.Json;

namespace Tocklers.Game.Tests;

/// <summary>The menu of a British player who owns every character and has won enough missions to be offered everything.</summary>
public sealed class MenuVisit : GameDriver
{
    private const int Wins = 12;

    public MenuVisit(Action<PlayerState>? prepareSave = null, string startTime = "2027-03-03 12:00", Dictionary<string, string>? remote = null)
        : base(new GameOptions { StartTime = DateTimeOffset.Parse(startTime + "Z", CultureInfo.InvariantCulture) })
    {
        if (remote != null)
        {
            File.WriteAllText(Path.Combine(DataFolder, "remote-values.json"), JsonSerializer.Serialize(remote));
        }

        Save.world = 1;
        // The three counters start out equal, so no win is waiting to be counted; a test adds its
        // own through prepareSave.
        Save.missionsCompletedCount = Save.missionRewardStartedIndex = Save.missionRewardClaimedIndex = Wins;
        foreach (PlayerCharacter character in TocklerConfiguration.Instance.CharactersConfiguration.Characters)
        {
            Save.charPwr[character.CharacterId] = 1;
        }

        // Runs after the defaults, so that a test can override them, and before the menu opens and
        // reads the save.
        prepareSave?.Invoke(Save);
        EnterMenu();
        Save.cntry = "GB";
    }

    public (int Coins, int Gems) Wallet => (Save.sc, Save.hc);

    public int Cards => Save.charCards.Values.Sum();

    /// <summary>
    /// Adds waiting and opened chests, so the total stays the same when a chest is opened.
    /// </summary>
    public int ChestsWon => Save.bxs.Count + Save.bxesOpnd;

    /// <summary>
    /// Without an argument the game restarts with no time away, which shows what the save alone has
    /// kept.
    /// </summary>
    public void ComeBackAfter(TimeSpan timeAway = default)
    {
        Restart(timeAway);
        EnterMenu();
        Save.cntry = "GB";
    }

    /// <summary>
    /// Passes the whole time in one step, then plays 1.5 s so that whatever the new time sets off
    /// can finish.
    /// </summary>
    public void Wait(TimeSpan time)
    {
        Step(time);
        Run(1.5f);
    }

    /// <summary>Clicks its middle, whether or not it would answer.</summary>
    public void Tap(Component item)
    {
        Click(item.UiRect.Center.XY);
        Run(0.5f);
    }

    public void ScrollToAndTap(Component item)
    {
        ScrollTo(item);
        Tap(item);
    }

    public void WatchVideo()
    {
        Click("Claim");
        Step(2);
    }
}
