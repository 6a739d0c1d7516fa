using System.Runtime.InteropServices;
using SkiaSharp;
using Tocklers.Backend;

namespace Tocklers.Desktop;

/// <summary>Wires the game to a window and its services, and runs it until the player leaves.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        RasteriserThreads.Limit();

        // Of all that comes before the first frame the content takes longest to read, so it is read from the very start.
        var content = Task.Run(() => TocklersGame.ReadAhead(ContentFolder.FindRoot()));
        return LaunchOptions.Apply(arguments, options =>
        {
            try
            {
                Play(options, content);
                return 0;
            }
            catch (Exception exception) when (exception is StartException or ContentException)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
    }

    private static void Play(LaunchOptions options, Task<ContentFolder> content)
    {
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        string contentRoot = ContentFolder.FindRoot();
        var icon = Task.Run(() => GameWindow.PaintIcon(Path.Combine(contentRoot, "splash/mascot.svg")));
        using var window = new GameWindow(options.Size);
        using var host = new DesktopHost(window, options.DataFolder, options.IsDeveloper);
        using var services = ServicesFactory.Create(
            new ServicesOptions(options.DataFolder, host.Clock) { Server = options.Server, UserFolder = LaunchOptions.UserFolder });
        Log.Written += PrintIfError;
        using var loop = TocklersGame.Start(host, services, content.GetAwaiter().GetResult(), Random.Shared.Next());
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        window.SyncToDisplay();
        RunFrames(loop, window, icon);
    }

    private static void RunFrames(GameLoop loop, GameWindow window, Task<SKBitmap?> icon)
    {
        var pacer = new FramePacer();
        while (!App.QuitRequested)
        {
            loop.Step();
            if (!window.IsMinimized)
            {
                window.Draw();
            }

            if (Time.FrameCount == 1)
            {
                Log.Info("First frame shown.");
                SetIcon(window, icon);
            }

            pacer.WaitForNextFrame();
        }
    }

    /// <summary>The icon is painted beside the start and only waited for once the first frame is up.</summary>
    private static void SetIcon(GameWindow window, Task<SKBitmap?> icon)
    {
        using SKBitmap? painted = icon.GetAwaiter().GetResult();
        if (painted != null)
        {
            window.SetIcon(painted);
        }
    }

    /// <summary>The first request lets the game save and leave; a second ends it at once.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }

    private static void PrintIfError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
