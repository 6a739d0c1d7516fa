using SkiaSharp;
using Tocklers.Desktop;

namespace Tocklers.Playtest;

/// <summary>Shows the driven game in a real window, which is opened when first needed and then serves every game of the process.</summary>
public partial class GameDriver
{
    private static GameWindow? _window;

    /// <summary>The window, fitted to the game's screen.</summary>
    public GameWindow Window => FittedWindow();

    /// <summary>Draws the present frame, as the game does after every step.</summary>
    public void Draw() => FittedWindow().Draw();

    public void Screenshot(string path) => FittedWindow().Screenshot(path);

    /// <summary>Draws the present frame and returns the picture, which the caller owns.</summary>
    public SKImage Capture() => FittedWindow().Capture();

    private GameWindow FittedWindow()
    {
        _window ??= new GameWindow(Host.ScreenSize);
        if (_window.PixelSize != Host.ScreenSize)
        {
            _window.Resize(Host.ScreenSize);
        }

        return _window;
    }
}
