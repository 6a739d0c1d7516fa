using System.Text.Json;

namespace Tocklers.Backend;

/// <summary>Named values that the operator edits while the backend runs. A broken edit leaves the last good values in force.</summary>
internal sealed class OperatorFile(string path, Action<string> warn)
{
    private readonly Lock _lock = new();
    private NamedValues _values = new(new Dictionary<string, string>());
    private (DateTime Written, long Length) _seen;

    public NamedValues Read()
    {
        var file = new FileInfo(path);
        (DateTime, long) stamp = file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
        lock (_lock)
        {
            if (stamp != _seen)
            {
                _seen = stamp;
                Reload(file);
            }

            return _values;
        }
    }

    private void Reload(FileInfo file)
    {
        try
        {
            using JsonDocument document = EditedJson.Parse(file.Exists ? File.ReadAllText(path) : "{}");
            _values = new NamedValues(EditedJson.ReadTexts(document.RootElement));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            warn($"Ignoring the change to {path}: {exception.Message}");
        }
    }
}
