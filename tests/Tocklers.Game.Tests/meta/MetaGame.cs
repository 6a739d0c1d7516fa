/*
 * Runs the managers without menu or mission scenes, so tests can change progress directly and come
 * back after any time away.
 */
using System.Globalization;

namespace Tocklers.Game.Tests;

/// <summary>The game with its meta-game running and no scene loaded.</summary>
public sealed class MetaGame : GameDriver
{
    /// <summary>
    /// The fixed default start keeps results independent of the real clock.
    /// </summary>
    public MetaGame(string startTime = "2027-03-03 12:00:00Z")
        : base(new GameOptions { LoadSplash = false, StartTime = DateTimeOffset.Parse(startTime, CultureInfo.InvariantCulture) })
    {
        Player = new MetaGamePlayer(this);
    }

    public MetaGamePlayer Player { get; }

    public static PlayerCharacter Character(byte id) => TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(id)!;

    public static Lootbox Box(int id) => TocklerConfiguration.Instance.LootboxesConfiguration.FindBox(id)!;

    /// <summary>
    /// Managers must be started again after each restart; the default is no time away.
    /// </summary>
    public void ComeBackAfter(TimeSpan timeAway = default)
    {
        Restart(timeAway);
        MetaGamePlayer.StartManagers();
    }
}
