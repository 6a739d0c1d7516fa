namespace Tocklers.Services;

/// <summary>The first analytics service: events whose parameters are integers, floating-point numbers or texts.</summary>
public interface IAnalytics
{
    /// <summary>Events are dropped while this is off.</summary>
    bool CollectionEnabled { get; set; }

    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
