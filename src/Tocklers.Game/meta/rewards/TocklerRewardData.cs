using MessagePack;

namespace Tocklers.Game.Meta;

/// <summary>One reward: a lootbox if <see cref="Lo"/> is set, else cards if <see cref="Ch"/> is, else currency. Stored in saves.</summary>
[MessagePackObject]
public sealed record TocklerRewardData
{
    /// <summary>The amount.</summary>
    [Key(1)] public int Am { get; set; } = 1;

    /// <summary>The character's id, or 0.</summary>
    [Key(2)] public byte Ch { get; set; }

    /// <summary>The lootbox's id, or 0.</summary>
    [Key(3)] public int Lo { get; set; }

    /// <summary>The currency.</summary>
    [Key(4)] public CurrencyType Cu { get; set; } = CurrencyType.SOFT;
}
