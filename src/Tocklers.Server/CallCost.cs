namespace Tocklers.Server;

/// <summary>Whether a call counts against the limit on sign-ins, besides the one on all calls.</summary>
internal sealed record CallCost(bool SignsIn);
