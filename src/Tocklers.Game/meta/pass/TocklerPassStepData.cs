using MessagePack;

namespace Tocklers.Game.Meta;

/// <summary>One step of a season's ladder. Stored in saves.</summary>
[MessagePackObject]
public sealed record TocklerPassStepData
{
    /// <summary>The reward on the free track.</summary>
    [Key(1)] public TocklerRewardData Rw { get; set; } = new();

    /// <summary>The reward on the gold track.</summary>
    [Key(2)] public TocklerRewardData RwG { get; set; } = new();
}
