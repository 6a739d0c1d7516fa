using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>A square depth texture and the framebuffer that draws into it.</summary>
internal sealed class DepthTarget
{
    private readonly GL _gl;

    public DepthTarget(GL gl, int pixels)
    {
        (_gl, Pixels) = (gl, pixels);
        Texture = NewTexture(gl, pixels);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    public int Pixels { get; }

    /// <summary>A square depth texture of no framebuffer, which compares depths when it is sampled for shadow.</summary>
    public static unsafe uint NewTexture(GL gl, int pixels)
    {
        var texture = gl.CreateTexture();
        gl.SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.DepthComponent16, (uint)pixels, (uint)pixels, 0, GLEnum.DepthComponent, GLEnum.Float, null);
        return texture;
    }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        DriverTurns.Unsettle();
        _gl.Viewport(0, 0, (uint)Pixels, (uint)Pixels);
    }
}
