namespace Tocklers.Game.Gameplay;

/// <summary>Remote tuning that makes single characters rarer or more common in the offer.</summary>
public sealed class CharacterSelectionChanceOffsetConfig
{
    public List<OffsetConfig> Characters { get; set; } = [];

    public sealed record OffsetConfig(short CharId, int Offset);
}
