namespace Tocklers.Playtest;

/// <summary>
/// A mission of the campaign that the bot wins with five runs or more on the field: heard, shaken and tinted by the rewinds, with a
/// picture of every round from the second on, when the clones have joined the fight. It fails when the win, the team or any of the
/// three is missing.
/// </summary>
public sealed class TeamWinChapter : ITourChapter
{
    // House call: two nurses mend the Nutcracker faster than one run hurts him, so only a long team wears him down.
    private const int World = 1;
    private const int Level = 8;
    private const int Seed = 3;
    private const int LeastRuns = 5;
    private const float WinPanelSeconds = 0.6f;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame(new GameOptions { Seed = Seed, HasSoundDevice = true });
        EnterAsSeasonedPlayer(game);
        var watcher = new TeamFightWatcher(game, leastRuns: 2, round => tour.Picture(game, $"team-win-round-{round}"));
        game.Stepped += watcher.Watch;
        MissionResult result = new MissionBot(game).Play();
        game.Stepped -= watcher.Watch;
        Require(result, watcher);

        game.RunUntil(() => game.CanClick("Finish"), awaited: "the win panel's button");
        game.Run(WinPanelSeconds);
        tour.Picture(game, "team-win-panel");
        Console.WriteLine($"team-win: {Describe(result)}; {watcher}");
    }

    /// <summary>Wins every mission before this one without a match, as the campaign would have, and mutes the music so that only the fight is heard.</summary>
    private static void EnterAsSeasonedPlayer(GameDriver game)
    {
        var player = new MetaGamePlayer(game);
        while ((game.Save.world, game.Save.mission) != (World, Level))
        {
            player.CatchUp(wins: 1);
        }

        game.Restart();
        game.EnterMission(World, Level);
        AudioManager.Instance.SetMusicVolume(0f);
    }

    private static void Require(MissionResult result, TeamFightWatcher watcher)
    {
        string fault = !result.Won ? "the mission was lost"
            : result.Rounds < LeastRuns ? $"the mission was won with only {result.Rounds} runs"
            : watcher.MostRunsStanding < LeastRuns ? $"there were never {LeastRuns} runs standing at once"
            : watcher.PictureRound != result.Rounds ? "the last round never had its runs fighting together"
            : watcher.LoudestLevel <= 0f ? "the fight was silent"
            : watcher.StrongestShake <= 0f ? "the camera never shook"
            : watcher.StrongestRewindTint <= 0f ? "no rewind tinted the picture"
            : "";
        if (fault.Length > 0)
        {
            throw new PlaytestException($"In the team's win, {fault}: {Describe(result)}; {watcher}");
        }
    }

    private static string Describe(MissionResult result) =>
        $"{(result.Won ? "won" : "lost")} in {result.Rounds} rounds with {string.Join(' ', result.Picks.Select(pick => pick.Name))}";
}
