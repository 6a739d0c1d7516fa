namespace Tocklers.Desktop;

/// <summary>
/// Turns that the threads drawing with contexts of their own take at the driver. Before a software driver lets a context read or
/// write a picture or buffer, it looks through the unfinished work of every context, while the others' threads may be starting new
/// work; caught halfway, that look runs off into freed memory and brings the game down. So such a look, and each step that may start
/// a context's new work, waits for its turn: a draw after a flush, or after its framebuffer, shader or textures changed, since the
/// driver then starts its work anew or looks through the others' at that draw. Draws that follow them, which are most of the frame's,
/// need no turn.
/// </summary>
internal static class DriverTurns
{
    private static readonly Lock Turn = new();

    [ThreadStatic]
    private static bool t_unsettled;

    /// <summary>Notes that the calling thread's next draw may start new work or look through the others'.</summary>
    public static void Unsettle() => t_unsettled = true;

    /// <summary>A turn for a step that may look through the other contexts' work, whatever came before it.</summary>
    public static Held Take()
    {
        Turn.Enter();
        return new Held(true);
    }

    /// <summary>A turn for a draw, where it is the first since the calling thread's state was unsettled.</summary>
    public static Held TakeToDraw()
    {
        if (!t_unsettled)
        {
            return default;
        }

        t_unsettled = false;
        return Take();
    }

    /// <summary>A turn, held until it is disposed; or none.</summary>
    public readonly ref struct Held(bool isHeld)
    {
        public void Dispose()
        {
            if (isHeld)
            {
                Turn.Exit();
            }
        }
    }
}
