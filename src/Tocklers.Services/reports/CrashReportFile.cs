/*
 * Writes an error's full text and then up to 32 breadcrumbs, oldest first, which are kept for
 * later reports too.
 */
namespace Tocklers.Services;

/// <summary>Writes each error to a file, under the latest breadcrumbs.</summary>
internal sealed class CrashReportFile(ReportFile file) : ICrashReports
{
    private const int MaxBreadcrumbs = 32;

    private readonly Queue<string> _breadcrumbs = new();

    public void AddBreadcrumb(string message)
    {
        // With 32 held, the next one pushes out the oldest.
        if (_breadcrumbs.Count == MaxBreadcrumbs)
        {
            _breadcrumbs.Dequeue();
        }

        _breadcrumbs.Enqueue(message);
    }

    public void Report(Exception exception) =>
        file.Write("Exception", exception + string.Concat(_breadcrumbs.Select(breadcrumb => $"\n   after: {breadcrumb}")));
}
