using System.Diagnostics;

namespace Tocklers.Desktop.Tests;

/// <summary>An X display of the test's own, exactly as large as the game's window, with a mouse to move and pixels to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public static readonly (int Width, int Height) Size = (405, 720);

    private const int BytesPerPixel = 4;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tocklers-display-");
    private readonly Process _server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Size.Width}x{Size.Height}x24", "-fbdir", _folder.FullName];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Presses and lets go within one frame, at a point counted from the bottom left as the game counts.</summary>
    public void Click(Vector2 point)
    {
        string[] arguments = ["mousemove", $"{(int)point.X}", $"{Size.Height - (int)point.Y}", "click", "1"];
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>The share of the screen whose colour passes the test.</summary>
    public float Share(Func<Color, bool> test)
    {
        // The server keeps its screen in this file: a header of varying length, then blue, green, red and a spare byte for each pixel.
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        var pixels = dump[^(Size.Width * Size.Height * BytesPerPixel)..].Chunk(BytesPerPixel);
        return (float)pixels.Count(bgr => test(new Color(bgr[2], bgr[1], bgr[0]) * (1f / byte.MaxValue))) / (Size.Width * Size.Height);
    }

    public void Dispose()
    {
        _server.AskToEnd();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
