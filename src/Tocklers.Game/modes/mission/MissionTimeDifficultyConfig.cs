using Newtonsoft.Json;

namespace Tocklers.Game.Modes;

/// <summary>How far the difficulty shortens a mission's rounds; remotely tuned.</summary>
/// <remarks>Every member is required: a missing share would read as 0 and leave the rounds no time at all.</remarks>
[JsonObject(ItemRequired = Required.Always)]
public sealed record MissionTimeDifficultyConfig(
    float BaseTimeReduceMax,
    float BonusTimeReduceMax,
    int BaseTimeReduceDifficultyMax,
    int BonusTimeReduceDifficultyMax)
{
    /// <summary>The round's deadline on the round time line, in whole seconds.</summary>
    public int GetTimeLimit(int startingTime, int extraTimePerRound, int difficulty, int roundIndex)
    {
        var baseTime = startingTime * GetShare(BaseTimeReduceMax, BaseTimeReduceDifficultyMax, difficulty);
        var bonusTime = (roundIndex - 1) * extraTimePerRound * GetShare(BonusTimeReduceMax, BonusTimeReduceDifficultyMax, difficulty);
        return (int)(baseTime + bonusTime);
    }

    private static float GetShare(float smallestShare, int hardestDifficulty, int difficulty)
    {
        var hardness = hardestDifficulty == 0 ? 1f : Maths.Clamp01(difficulty / (float)hardestDifficulty);
        return 1f + (smallestShare - 1f) * hardness;
    }
}
