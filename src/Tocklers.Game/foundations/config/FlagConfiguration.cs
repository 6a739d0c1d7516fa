namespace Tocklers.Game.Foundations;

/// <summary>The flag of one country.</summary>
public sealed class FlagConfiguration
{
    [Authored] public Sprite Flag { get; private set; } = null!;
    [Authored] public string CountryCode { get; private set; } = null!;
}
