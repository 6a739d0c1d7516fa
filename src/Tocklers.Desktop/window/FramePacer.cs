using static SDL.SDL3;

namespace Tocklers.Desktop;

/// <summary>Holds the loop to the game's frame rate where waiting for the display does not.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due = SDL_GetTicksNS();

    public void WaitForNextFrame()
    {
        var frame = NanosecondsPerSecond / (ulong)App.TargetFrameRate;
        var now = SDL_GetTicksNS();

        // A late frame may be made up for by the next, but a stall is not chased.
        _due = Math.Max(_due + frame, now - Math.Min(now, frame));
        if (_due > now)
        {
            SDL_DelayPrecise(_due - now);
        }
    }
}
