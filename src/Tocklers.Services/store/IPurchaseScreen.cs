namespace Tocklers.Services;

/// <summary>The place in the game where the player confirms a purchase.</summary>
public interface IPurchaseScreen
{
    void Confirm(Product product, Action<bool> answered);
}
