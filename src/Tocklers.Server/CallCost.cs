namespace Tocklers.Server;

/// <summary>Which limits a call counts against, besides the one on all calls.</summary>
internal sealed record CallCost(bool SignsIn, bool HashesPassword);
