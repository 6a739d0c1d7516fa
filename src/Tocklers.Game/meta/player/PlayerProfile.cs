using MessagePack;
using Newtonsoft.Json;

namespace Tocklers.Game.Meta;

/// <summary>What other players may see of a player. The keys and JSON names are stored, and may not change.</summary>
[MessagePackObject]
public sealed class PlayerProfile
{
    [IgnoreMember] public string? PlayerId { get; set; }
    [Key(0), JsonProperty("n")] public string? Nickname { get; set; }
    [Key(1), JsonProperty("r")] public int Rewinds { get; set; }

    /// <summary>How many characters are unlocked.</summary>
    [Key(2), JsonProperty("w")] public int Tocklers { get; set; }
    [Key(3), JsonProperty("s")] public int Stars { get; set; }

    /// <summary>Hard currency ever earned.</summary>
    [Key(4), JsonProperty("c")] public int Crystals { get; set; }
    [Key(5), JsonProperty("z")] public string? Country { get; set; }
    [Key(6), JsonProperty("C")] public string? Continent { get; set; }
    [Key(7), JsonProperty("L")] public int Level { get; set; }
    [Key(8), JsonProperty("m")] public int Missions { get; set; }
    [Key(9), JsonProperty("M")] public int MissionsRank { get; set; }
    [Key(10), JsonProperty("i")] public ushort Icon { get; set; }
}
