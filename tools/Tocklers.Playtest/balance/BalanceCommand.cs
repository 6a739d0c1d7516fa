/*
 * Plays chosen missions of one world many times and prints a line of figures for each. ReadContent
 * supplies the mission names and the characters that cost something, and Run makes one Trial for
 * each seed. The options then choose between three measures: careful play, charging, or careful
 * play with each character in turn. Each trial plays in a game of its own, so the tries share no
 * progress.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Measures, for whoever tunes a world, how hard its missions are or what each character is worth in them.</summary>
public sealed class BalanceCommand : PlaytestCommand
{
    private const string Planner = "planner";
    private const string Charger = "charge";

    private readonly Option<int> _world;
    private readonly Option<int[]> _missions;
    private readonly Option<int> _tries;
    private readonly Option<bool> _cast;
    private readonly Option<int> _seed;
    private readonly Option<string> _bot;

    public BalanceCommand() : base("balance", "Measure the missions of a world, or the characters in them.")
    {
        _world = AddRequiredOption<int>("--world", "The world, from 1.");
        _missions = AddOption<int[]>("--mission", "A mission of that world, from 1; may be repeated. Without it, all.", []);
        _tries = AddOption("--tries", "How many players try each mission.", 5);
        _cast = AddOption("--cast", "Show the rounds that a win takes with each character beside the free ones.", false);
        _seed = AddOption("--seed", "The seed of the first player; the others follow it.", 1);
        _bot = AddOption("--bot", "Who plays: \"planner\", who picks and fights with care, or \"charge\", who takes the first card and walks at the nearest enemy.", Planner);
    }

    protected override string Run(ParseResult arguments)
    {
        int world = arguments.GetValue(_world);
        (string[] names, PlayerCharacter[] cast) = ReadContent(world);
        int[] wanted = arguments.GetValue(_missions)!;
        // Missions count from 1 for the user and from 0 inside, so --mission 3 selects level 2. A
        // number that the world does not have selects nothing.
        int[] levels = [.. Enumerable.Range(0, names.Length).Where(level => wanted.Length == 0 || wanted.Contains(level + 1))];
        bool byCharacter = arguments.GetValue(_cast);
        string bot = arguments.GetValue(_bot)!;
        if (bot is not (Planner or Charger))
        {
            throw new PlaytestException($"--bot must be {Planner} or {Charger}.");
        }

        if (byCharacter)
        {
            // The headings keep the order of MeasureCast: the free characters alone, then the
            // cast. Names are cut to four letters and set in five places, as wide as each figure
            // below them.
            Console.WriteLine($"{"",-23} free {string.Concat(cast.Select(character => $"{character.Name[..4],5}"))}");
        }

        int firstSeed = arguments.GetValue(_seed);
        int tries = Math.Max(1, arguments.GetValue(_tries));
        List<MissionResult> charges = [];
        foreach (int level in levels)
        {
            // Each mission is tried with the same seeds: --seed 4 with --tries 3 gives 4, 5 and 6.
            Trial[] trials = [.. Enumerable.Range(firstSeed, tries).Select(seed => new Trial(world, level, seed))];
            string figures = bot == Charger ? MeasureCharge(trials, charges) : byCharacter ? MeasureCast(trials, cast) : MeasureMission(trials);
            Console.WriteLine($"{world}-{level + 1,-3} {names[level],-17} {figures}");
        }

        return bot == Charger ? $"charge won {charges.Count(result => result.Won)} of {charges.Count} missions" : $"measured {levels.Length} missions";
    }

    private static (string[] Missions, PlayerCharacter[] Cast) ReadContent(int world)
    {
        // This game is started only to load the configuration. The names and the cast are copied
        // into arrays before it is disposed.
        using var game = new GameDriver(new GameOptions { LoadSplash = false });
        TocklerConfiguration root = TocklerConfiguration.Instance;
        WorldConfiguration[] worlds = root.MissionsConfiguration.Worlds;
        // Index 0 of the worlds is not on offer, so with five entries the valid worlds are 1 to 4.
        return world < 1 || world >= worlds.Length
            ? throw new PlaytestException($"--world must be from 1 to {worlds.Length - 1}.")
            : ([.. worlds[world].Levels.Select(level => level.Name)], [.. root.CharactersConfiguration.Characters.Where(one => one.Cost > 0)]);
    }

    private static string MeasureMission(Trial[] trials)
    {
        MissionResult[] results = [.. trials.Select(trial => trial.Play())];
        string rounds = string.Join(' ', results.Select(result => result.Won ? $"{result.Rounds}" : "-"));
        // A win in round 3 and a defeat in round 14 print as "mean rounds 9.0 (3 -)", since the
        // defeat counts as 15. Standing still is tried with the first seed alone.
        return $"mean rounds {results.Average(RoundsNeeded):0.0} ({rounds})  {Warnings(results)}  standing still {(trials[0].StandStill().Won ? "WINS" : "loses")}";
    }

    private static string MeasureCharge(Trial[] trials, List<MissionResult> charges)
    {
        MissionResult[] results = [.. trials.Select(trial => trial.Charge())];
        // The list belongs to Run and grows from mission to mission, so that the closing line can
        // count the wins over all of them.
        charges.AddRange(results);
        string outcomes = string.Join("  ", results.Select(result => result.Won ? $"won in round {result.Rounds} with {result.Stars} stars" : $"lost in round {result.Rounds}"));
        return $"{outcomes}  {Warnings(results)}";
    }

    /// <summary>How well the live runs saw their hits coming: the share of hits felt, and the least and the middle time from half health to a fall.</summary>
    private static string Warnings(MissionResult[] results)
    {
        // Hits are summed over all runs before dividing, so a run with many hits weighs more.
        // Without a hit the share is given as 100%, which avoids dividing zero by zero.
        int hits = results.Sum(result => result.Hits);
        string felt = $"hits felt {(hits == 0 ? 1f : results.Sum(result => result.FeltHits) / (float)hits):0%}";
        // Sorted, so the first is the least. Of an even number the upper middle is taken: the
        // third of four.
        float[] warnings = [.. results.SelectMany(result => result.Warnings).Order()];
        return warnings.Length == 0 ? $"{felt}, no run fell" : $"{felt}, half health to fall {warnings[0]:0.0} s least, {warnings[warnings.Length / 2]:0.0} s middle";
    }

    /// <summary>
    /// The leading null matches no character's id, so its column shows what the free characters
    /// manage alone.
    /// </summary>
    private static string MeasureCast(Trial[] trials, PlayerCharacter[] cast) => string.Concat(
        cast.Select(character => (byte?)character.CharacterId).Prepend(null)
            .Select(id => $"{trials.Average(trial => RoundsNeeded(trial.PlayWith(id))),5:0.0}"));

    /// <summary>
    /// A defeat counts as one round more than was played, so that it ranks behind a win in that
    /// same last round.
    /// </summary>
    private static int RoundsNeeded(MissionResult result) => result.Won ? result.Rounds : result.Rounds + 1;
}
