namespace Tocklers.Desktop;

/// <summary>A second OpenGL context, which shares the window's buffers, textures and programs, for a thread of its own to draw with.</summary>
internal interface ISharedContext : IDisposable
{
    /// <summary>Makes this the context of the calling thread.</summary>
    void MakeCurrent();

    /// <summary>Leaves the calling thread with no context, so that this one can be destroyed.</summary>
    void Release();

    /// <summary>Puts what this context drew into the window's buffer on the screen, waiting for the display's refresh if asked to.</summary>
    void Swap(bool syncsToDisplay);
}
