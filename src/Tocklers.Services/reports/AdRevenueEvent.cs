namespace Tocklers.Services;

/// <summary>What one shown ad earned, and where it was shown.</summary>
public sealed record AdRevenueEvent(AdFormat Kind, string Provider, string AdUnitName, string Location, double Revenue);
