namespace Tocklers.Playtest;

/// <summary>What one game saw of a round. Characters go by their network ids, which are the same on both peers.</summary>
public sealed record ArenaRound(int Number)
{
    public byte OwnPick { get; set; }

    public byte OpponentPick { get; set; }

    public SortedSet<uint> Characters { get; init; } = [];

    public SortedSet<uint> Deaths { get; init; } = [];

    /// <summary>The characters that were seen to begin a snipe, and to end it.</summary>
    public SortedSet<uint> Snipers { get; init; } = [];

    /// <summary>The health of this game's own characters when time stopped.</summary>
    public Dictionary<uint, float> OwnFinalHealth { get; init; } = [];

    /// <summary>The clocks of the two games run apart, so the other's final health is looked for among all that was seen.</summary>
    public Dictionary<uint, HashSet<float>> OpponentHealthSeen { get; init; } = [];

    /// <summary>The farthest that an opponent's character moved in one frame of play.</summary>
    public float LongestStepMetres { get; set; }

    public long PeakBytesPerSecond { get; set; }

    public IEnumerable<string> FindDifferences(ArenaRound other)
    {
        if (Number != other.Number || OwnPick != other.OpponentPick)
        {
            yield return $"round {Number} with pick {OwnPick} was seen as round {other.Number} with pick {other.OpponentPick}";
        }

        foreach (var (what, mine, theirs) in new[] { ("characters", Characters, other.Characters), ("deaths", Deaths, other.Deaths) })
        {
            if (!mine.SetEquals(theirs))
            {
                yield return $"{what} [{string.Join(' ', mine)}] were seen as [{string.Join(' ', theirs)}]";
            }
        }

        foreach (var (id, health) in OwnFinalHealth)
        {
            if (other.OpponentHealthSeen.GetValueOrDefault(id)?.Contains(health) != true)
            {
                yield return $"character {id} ended with health {health}, which the other game never saw";
            }
        }
    }
}
