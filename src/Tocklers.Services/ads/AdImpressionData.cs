namespace Tocklers.Services;

/// <summary>One ad that was shown.</summary>
public sealed record AdImpressionData(string AdNetwork, string AdUnitName, AdFormat AdFormat, double? Revenue);
