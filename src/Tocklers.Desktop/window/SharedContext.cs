using SDL;
using static SDL.SDL3;

namespace Tocklers.Desktop;

/// <summary>A context made beside the window's own, sharing its objects, and made current on another thread with the same window.</summary>
internal sealed unsafe class SharedContext : ISharedContext
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private bool? _syncsToDisplay;

    private SharedContext(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>Opens one while the window's context is current on the calling thread, and leaves that current.</summary>
    /// <returns>Null where the driver will not make one.</returns>
    public static SharedContext? Beside(SDL_Window* window, SDL_GLContextState* current)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var context = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, current);
        return context == null ? null : new SharedContext(window, context);
    }

    public void MakeCurrent() => SDL_GL_MakeCurrent(_window, _context);

    public void Release() => SDL_GL_MakeCurrent(_window, null);

    public void Swap(bool syncsToDisplay)
    {
        if (syncsToDisplay != _syncsToDisplay)
        {
            _syncsToDisplay = syncsToDisplay;
            SDL_GL_SetSwapInterval(syncsToDisplay ? 1 : 0);
        }

        SDL_GL_SwapWindow(_window);
    }

    public void Dispose() => SDL_GL_DestroyContext(_context);
}
