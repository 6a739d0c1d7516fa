using System.Globalization;
using System.Text;

namespace Tocklers.Services;

/// <summary>A file of time-stamped entries that never outgrows its cap: when full it becomes the one ".old" file.</summary>
public sealed class ReportFile(string path, TimeProvider time, int maxBytes = ReportFile.DefaultMaxBytes) : IDisposable
{
    private const int DefaultMaxBytes = 1024 * 1024;

    private readonly Lock _lock = new();
    private FileStream? _stream;
    private bool _closed;

    public void Write(string kind, string text)
    {
        byte[] entry = Encoding.UTF8.GetBytes(
            string.Create(CultureInfo.InvariantCulture, $"{time.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {kind} {text}\n"));
        lock (_lock)
        {
            if (!_closed)
            {
                TryAppend(entry.AsSpan(0, Math.Min(entry.Length, maxBytes)));
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stream?.Dispose();
            _closed = true;
        }
    }

    private void TryAppend(ReadOnlySpan<byte> entry)
    {
        try
        {
            _stream ??= OpenStream();
            if (_stream.Position + entry.Length > maxBytes)
            {
                _stream.Dispose();
                File.Move(path, path + ".old", overwrite: true);
                _stream = OpenStream();
            }

            _stream.Write(entry);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must not stop the game, and this file is where it would have been reported.
            Console.Error.WriteLine($"Cannot write {path}, so it ends here: {exception.Message}");
            _closed = true;
        }
    }

    // Unbuffered, so that the last entries before a crash are in the file.
    private FileStream OpenStream()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
