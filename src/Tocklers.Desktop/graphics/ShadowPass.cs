using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>Draws what the sun sees into a depth map, from which the meshes learn where they lie in shadow.</summary>
internal sealed class ShadowPass
{
    private const float FacetErrorTexels = 1.6f;

    private readonly GL _gl;
    private readonly MeshBuffers _buffers;
    private readonly ShaderProgram _shader;
    private readonly uint _framebuffer;
    private readonly uint _texture;
    private readonly int _pixels;

    public unsafe ShadowPass(GL gl, MeshBuffers buffers, int pixels)
    {
        (_gl, _buffers, _pixels) = (gl, buffers, pixels);
        _shader = new ShaderProgram(gl, "depth.vert", "depth.frag");
        _texture = gl.CreateTexture();
        gl.SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.DepthComponent16, (uint)pixels, (uint)pixels, 0, GLEnum.DepthComponent, GLEnum.Float, null);
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, _texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public ShadowMap Draw(ReadOnlySpan<DrawItem> items, in Shot shot)
    {
        var sunView = SunView.Covering(shot.Stage, shot.Light.SunDirection, _pixels);
        var frustum = new Frustum(sunView.ViewProjection);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)_pixels, (uint)_pixels);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Clear(ClearBufferMask.DepthBufferBit);

        // Only the far sides cast, so that a lit side never shades itself.
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Front);
        _shader.Use();
        foreach (ref readonly var item in items)
        {
            if (item.CastsShadow && frustum.Sees(item.Bounds))
            {
                Cast(item, sunView);
            }
        }

        return new ShadowMap(_texture, sunView.ViewProjection, 1f / _pixels);
    }

    private void Cast(in DrawItem item, in SunView sunView)
    {
        var geometry = item.GetGeometry(sunView.MetresPerTexel * FacetErrorTexels);
        if (geometry.SilhouetteIndexCount > 0)
        {
            _shader.Set("placementViewProjection", item.Placement * sunView.ViewProjection);
            _buffers.Draw(geometry, geometry.SilhouetteIndexCount, item.Placement.IsMirrored);
        }
    }
}
