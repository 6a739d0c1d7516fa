namespace Tocklers.Game.Foundations;

/// <summary>A character's job in the team, shown as an icon on its card.</summary>
public sealed class CharacterRole : Asset
{
    [Authored] public Sprite Icon { get; private set; } = null!;
}
