/*
 * Runs a whole campaign in one game and turns it into a verdict. Run wins mission after mission
 * through WinNextMission, prints each win, then checks the menu's tutorial and lets Judge sum up.
 * One navigator serves all missions, because it gathers the tutorial stages that the check needs
 * at the end. A failure at any point is thrown as a PlaytestException; otherwise the summary is
 * returned.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>A bot plays from a new save, menus included, with only what it earns.</summary>
public sealed class CampaignCommand : PlaytestCommand
{
    private const int MostTries = 5;
    private const int LeastMedianRounds = 3;
    private const float MostSingleRoundShare = 0.1f;
    private const float MostThreeStarShare = 0.5f;
    private const int MostStars = 3;

    private readonly Option<int?> _missions;
    private readonly Option<int> _seed;

    public CampaignCommand() : base("campaign", "Let a bot play the campaign from a new save.")
    {
        _missions = AddOption<int?>("--missions", "How many missions to win; without it, all up to the next prestige.", null);
        _seed = AddOption("--seed", "The seed of the run.", 1);
    }

    protected override string Run(ParseResult arguments)
    {
        using var game = new GameDriver(new GameOptions { Seed = arguments.GetValue(_seed) });
        var navigator = new Navigator(game) { InMenu = new MenuChores(game).DoAll };
        List<CampaignWin> wins = [];
        // A given number alone decides when to stop, even past a prestige, and 0 plays nothing.
        // Without one, the loop ends once the save's prestige is no longer 0.
        while (arguments.GetValue(_missions) is { } wanted ? wins.Count < wanted : game.Save.prestige == 0)
        {
            wins.Add(WinNextMission(game, navigator));
            Console.WriteLine(wins[^1]);
        }

        // The way to one more mission leads through the menu after the last win, so tutorial
        // stages met there still count in the check below.
        navigator.GoToMission();
        RequireMenuTutorial(wins, navigator);
        return Judge(wins, game.Save.prestige);
    }

    /// <summary>
    /// World and level are read before the first try, so that the win is recorded under the mission
    /// it began with.
    /// </summary>
    private static CampaignWin WinNextMission(GameDriver game, Navigator navigator)
    {
        (int world, int level) = (game.Save.world, game.Save.mission);
        for (int tries = 1; tries <= MostTries; tries++)
        {
            navigator.GoToMission();
            MissionMatchController match = MissionMatchController.MissionInstance!;
            // Each defeat adds 3.5 seconds of rallying, so the first try has none and the fifth
            // waits until 4 * 3.5 = 14 seconds.
            MissionResult result = new MissionBot(game, defeats: tries - 1).Play();
            if (result.Won)
            {
                return new CampaignWin(world, level, match.MissionConfiguration.Name, match.Difficulty, tries, result);
            }
        }

        throw new PlaytestException($"mission {world}-{level + 1} was not won in {MostTries} tries");
    }

    /// <summary>The hand must lead through every guided step that the menu reached, and a campaign past the first world reaches both.</summary>
    private static void RequireMenuTutorial(List<CampaignWin> wins, Navigator navigator)
    {
        HashSet<TutorialStage> guided = [TutorialStage.PASS, TutorialStage.UPGRADE];
        // A run that won only tutorial missions owes just the guided stages it saw; if it saw
        // none, the empty set is always covered and the check passes.
        HashSet<TutorialStage> due = wins.Exists(win => !win.IsInTutorial) ? guided : [.. guided.Intersect(navigator.StagesSeen)];
        if (!navigator.StagesFollowed.IsSupersetOf(due))
        {
            throw new PlaytestException($"the menu's tutorial led only through {string.Join(", ", navigator.StagesFollowed)}");
        }
    }

    /// <summary>Sums the run up, and fails a whole campaign that was won with too little rewinding or with stars to spare.</summary>
    private static string Judge(List<CampaignWin> wins, int prestige)
    {
        List<CampaignWin> inEarnest = wins.FindAll(win => !win.IsInTutorial);
        // For an even count this is the upper of the two middle values: 2, 3, 4, 6 gives 4.
        // Without wins after the tutorial it is 0.
        int median = inEarnest.Select(win => win.Result.Rounds).Order().ElementAtOrDefault(inEarnest.Count / 2);
        int singles = inEarnest.Count(win => win.Result.Rounds == 1);
        int threeStars = inEarnest.Count(win => win.Result.Stars == MostStars);
        string summary = $"won {wins.Count} missions in {wins.Sum(win => win.Tries)} tries and a median of {median} rounds after the tutorial, "
            + $"{singles} after the tutorial in one round, three stars in {threeStars} of {inEarnest.Count} wins after the tutorial; now in prestige {prestige}";
        // With 20 wins, 2 in a single round and 10 with three stars still pass, while 3 or 11 do
        // not; a median of 3 is enough.
        bool tooEasy = median < LeastMedianRounds || singles > inEarnest.Count * MostSingleRoundShare || threeStars > inEarnest.Count * MostThreeStarShare;
        // Before the first prestige the numbers are only reported, however easy the wins were.
        return prestige > 0 && tooEasy ? throw new PlaytestException($"the rewind matters too little: {summary}") : summary;
    }
}
