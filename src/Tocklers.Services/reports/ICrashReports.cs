namespace Tocklers.Services;

/// <summary>Collects errors together with the steps that led up to them.</summary>
public interface ICrashReports
{
    void AddBreadcrumb(string message);

    void Report(Exception exception);
}
