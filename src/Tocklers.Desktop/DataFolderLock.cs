namespace Tocklers.Desktop;

/// <summary>Keeps a data folder to one running game, so that two cannot write over each other's save.</summary>
internal static class DataFolderLock
{
    private const string FileName = "game.lock";

    /// <summary>Holds the folder until the result is disposed or the process ends, however it ends.</summary>
    /// <returns>Null for a folder that takes no new file; the game is played there all the same.</returns>
    public static IDisposable? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);

            // For reading only, so that on a read-only disk the one reason to fail is another game.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException($"Tocklers is already running with the data folder {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tocklers cannot write to the data folder {folder}, so progress will not be saved.");
            return null;
        }
    }
}
