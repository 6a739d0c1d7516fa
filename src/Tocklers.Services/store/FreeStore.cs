namespace Tocklers.Services;

/// <summary>Takes no money: a purchase goes through as soon as the player confirms it.</summary>
internal sealed class FreeStore : IStore
{
    public void Purchase(Product product, IPurchaseScreen screen, Action<bool> finished) => screen.Confirm(product, finished);
}
