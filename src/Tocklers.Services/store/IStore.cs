namespace Tocklers.Services;

/// <summary>Sells products for money.</summary>
public interface IStore
{
    /// <summary>Calls back once, with whether the purchase went through.</summary>
    void Purchase(Product product, IPurchaseScreen screen, Action<bool> finished);
}
