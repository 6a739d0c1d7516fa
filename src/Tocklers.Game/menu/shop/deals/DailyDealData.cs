namespace Tocklers.Game.Menu;

/// <summary>An amount of one character's cards, and their price.</summary>
public sealed record DailyDealData(PlayerCharacter Character, int Amount, CurrencyType Currency = CurrencyType.NONE, int Cost = 0);
