namespace Tocklers.Game.Menu;

/// <summary>A pack of coins, and its price in gems.</summary>
public readonly record struct SoftCurrencyShopConfig(int Amount, int Price);
