namespace Tocklers.Playtest;

/// <summary>A mission of the campaign, and what it took to win it.</summary>
public sealed record CampaignWin(int World, int Level, string Name, int Difficulty, int Tries, MissionResult Result)
{
    public bool IsInTutorial => World == 0;

    public override string ToString() =>
        $"{World}-{Level + 1,-3} {Name,-17} difficulty {Difficulty,2}  tries {Tries}  rounds {Result.Rounds,2}  stars {Result.Stars}  "
        + $"seconds {Result.Seconds,3:0}  {string.Join(' ', Result.Picks.Select(pick => pick.Name))}";
}
