namespace Tocklers.Services;

/// <summary>Something the shop sells for money, with its name in the player's language.</summary>
public sealed record Product(string Id, string Name);
