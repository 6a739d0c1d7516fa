namespace Tocklers.Game.Menu;

/// <summary>The bar along the top of the menu, with the profile and the currency counters.</summary>
public sealed class MenuTopBarController : Component
{
    [Authored] public ProfileButtonController ProfileButton { get; private set; } = null!;
}
