using MessagePack;

namespace Tocklers.Game.Meta;

/// <summary>A season's ladder of rewards. Stored in saves.</summary>
[MessagePackObject]
public sealed class TocklerPassData
{
    /// <summary>The steps, lowest first.</summary>
    [Key(1)] public List<TocklerPassStepData> St { get; set; } = [];
}
