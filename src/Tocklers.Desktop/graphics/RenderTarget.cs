using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>A picture to draw into, with depth. A multisampled one is averaged into its texture by <see cref="Resolve"/>.</summary>
internal sealed class RenderTarget : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly uint _drawn;
    private readonly uint _resolved;
    private readonly List<uint> _renderbuffers = [];

    public RenderTarget(GL gl, int width, int height, bool multisampled)
    {
        (_gl, Width, Height) = (gl, width, height);
        Texture = gl.CreateTexture();
        gl.SetColorPixels(width, height, pixels: 0);
        _drawn = _resolved = BindNewFramebuffer();
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
        if (multisampled)
        {
            _drawn = BindNewFramebuffer();
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, Samples);
        }

        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, multisampled ? Samples : 0);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Texture { get; }

    public void Begin(Color background)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
        _gl.ClearColor(background.R, background.G, background.B, background.A);
        using (DriverTurns.Take())
        {
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        DriverTurns.Unsettle();
    }

    /// <summary>Draws on into the picture as it stands.</summary>
    public void Continue()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        DriverTurns.Unsettle();
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Resolve()
    {
        if (_drawn != _resolved)
        {
            Copy(_drawn, _resolved);
        }
    }

    public void CopyTo(RenderTarget other) => Copy(_resolved, other._drawn);

    /// <summary>
    /// Puts this target's picture and depth on a framebuffer of the calling thread's context, and binds it for reading: a context
    /// that shares this one's objects reads them so, since framebuffers themselves are not shared. Only one that is not
    /// multisampled can be read so.
    /// </summary>
    public void BindForReading(uint framebuffer)
    {
        if (_drawn != _resolved)
        {
            throw new InvalidOperationException("A multisampled picture is read through its own framebuffer alone.");
        }

        Attach(FramebufferTarget.ReadFramebuffer, framebuffer);
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.ReadFramebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _renderbuffers[^1]);
    }

    /// <summary>Copies rows of a picture of this size, and their depth, from a framebuffer, and goes on drawing into this one.</summary>
    public void CopyRows(uint from, int bottom, int top)
    {
        Copy(from, _drawn, bottom, top, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        Continue();
    }

    /// <summary>
    /// Copies rows of this picture's colour into another of its size, through two framebuffers of the calling thread's context,
    /// which may be another than the one that made both.
    /// </summary>
    public void CopyRowsTo(RenderTarget other, int bottom, int top, uint readFramebuffer, uint drawFramebuffer)
    {
        Attach(FramebufferTarget.ReadFramebuffer, readFramebuffer);
        other.Attach(FramebufferTarget.DrawFramebuffer, drawFramebuffer);
        using (DriverTurns.Take())
        {
            _gl.BlitFramebuffer(0, bottom, Width, top, 0, bottom, Width, top, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    /// <summary>Draws on into this picture's colour through a framebuffer of the calling thread's context, which may be another.</summary>
    public void ContinueThrough(uint framebuffer)
    {
        Attach(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
        DriverTurns.Unsettle();
    }

    public SKImage ReadPicture()
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        return _gl.ReadPicture(Width, Height, SKAlphaType.Premul);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffers([_drawn, _resolved]);
        _gl.DeleteRenderbuffers([.. _renderbuffers]);
        _gl.DeleteTexture(Texture);
    }

    private void Attach(FramebufferTarget target, uint framebuffer)
    {
        _gl.BindFramebuffer(target, framebuffer);
        _gl.FramebufferTexture2D(target, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    private uint BindNewFramebuffer()
    {
        var framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        _renderbuffers.Add(buffer);
    }

    private void Copy(uint from, uint to) => Copy(from, to, 0, Height, ClearBufferMask.ColorBufferBit);

    private void Copy(uint from, uint to, int bottom, int top, ClearBufferMask what)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        using (DriverTurns.Take())
        {
            _gl.BlitFramebuffer(0, bottom, Width, top, 0, bottom, Width, top, what, BlitFramebufferFilter.Nearest);
        }

        DriverTurns.Unsettle();
    }
}
