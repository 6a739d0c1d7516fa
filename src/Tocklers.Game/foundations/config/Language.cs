namespace Tocklers.Game.Foundations;

/// <summary>A language that the player can choose.</summary>
public sealed record Language
{
    [Authored] public Sprite Flag { get; init; } = null!;

    /// <summary>The locale, such as "en".</summary>
    [Authored] public string Code { get; init; } = null!;

    /// <summary>What the language calls itself.</summary>
    [Authored] public string Name { get; init; } = null!;
}
