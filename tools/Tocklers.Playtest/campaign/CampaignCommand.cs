using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>A bot plays from a new save, menus included, with only what it earns.</summary>
public sealed class CampaignCommand : PlaytestCommand
{
    private const int MostTries = 5;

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
        var navigator = new Navigator(game);
        List<MissionResult> wins = [];
        while (arguments.GetValue(_missions) is { } wanted ? wins.Count < wanted : game.Save.prestige == 0)
        {
            wins.Add(WinNextMission(game, navigator));
        }

        navigator.GoToMission();
        int[] rounds = [.. wins.Select(win => win.Rounds).Order()];
        return $"won {wins.Count} missions in a median of {rounds[rounds.Length / 2]} rounds, now in prestige {game.Save.prestige}";
    }

    private static MissionResult WinNextMission(GameDriver game, Navigator navigator)
    {
        string place = $"{game.Save.world}-{game.Save.mission + 1}";
        for (int tries = 1; tries <= MostTries; tries++)
        {
            navigator.GoToMission();
            string name = MissionMatchController.MissionInstance!.MissionConfiguration.Name;
            MissionResult result = new MissionBot(game).Play();
            if (result.Won)
            {
                Console.WriteLine($"{place,-5} {name,-22} tries {tries}  rounds {result.Rounds}  stars {result.Stars}  seconds {result.Seconds,3:0}  "
                    + string.Join(' ', result.Picks.Select(pick => pick.Name)));
                return result;
            }
        }

        throw new PlaytestException($"mission {place} was not won in {MostTries} tries");
    }
}
