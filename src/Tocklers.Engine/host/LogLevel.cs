namespace Tocklers.Engine;

/// <summary>How serious a log entry is. An unexpected error fails a test or a playtest.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
