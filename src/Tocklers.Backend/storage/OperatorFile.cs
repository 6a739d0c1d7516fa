using System.Text.Json;

namespace Tocklers.Backend;

/// <summary>Named values that the operator edits while the backend runs. A broken edit leaves the last good values in force.</summary>
/// <param name="shipped">What holds for a name that the file does not mention.</param>
internal sealed class OperatorFile(string path, IReadOnlyDictionary<string, string> shipped, Action<string> warn)
{
    private readonly Lock _lock = new();
    private NamedValues _values = new(shipped);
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
            _values = new NamedValues(EditedJson.ReadTexts(document.RootElement).UnionBy(shipped, value => value.Key).ToDictionary());
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            warn($"Ignoring the change to {path}: {exception.Message}");
        }
    }
}
