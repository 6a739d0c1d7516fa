namespace Tocklers.Desktop;

/// <summary>Keeps a data folder to one running game, so that two cannot write over each other's save.</summary>
internal static class DataFolderLock
{
    private const string FileName = "game.lock";

    /// <summary>Holds the folder until the result is disposed or the process ends, however it ends.</summary>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException($"Tocklers is already running with the data folder {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Tocklers cannot write to the data folder {folder}.");
        }
    }
}
