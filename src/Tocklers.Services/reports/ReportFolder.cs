namespace Tocklers.Services;

/// <summary>The <c>logs</c> folder of a data folder, and the files open in it.</summary>
internal sealed class ReportFolder(string dataFolder, TimeProvider time) : IDisposable
{
    private readonly List<ReportFile> _files = [];

    public ReportFile Open(string name)
    {
        var file = new ReportFile(Path.Combine(dataFolder, "logs", name), time);
        _files.Add(file);
        return file;
    }

    public void Dispose() => _files.ForEach(file => file.Dispose());
}
