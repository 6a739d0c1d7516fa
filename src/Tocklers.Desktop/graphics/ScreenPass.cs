using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>Brings the drawn world to a picture of the screen: as it is, with its edges smoothed, or with the look of a rewind.</summary>
internal sealed class ScreenPass(GL gl, bool smoothsEdges)
{
    /// <summary>Keeps the shader's clock small enough for its floats; every motion of the effect repeats well within it.</summary>
    private const float ClockWrapSeconds = 600;

    private readonly ShaderProgram _smooth = new(gl, "screen.vert", "smooth.frag");
    private readonly ShaderProgram _rewind = new(gl, "screen.vert", "rewind.frag");
    private readonly uint _noVertices = gl.GenVertexArray();

    public void Draw(RenderTarget world, float rewindWeight, RenderTarget picture)
    {
        if (rewindWeight > 0)
        {
            _rewind.Use();
            _rewind.Set("weight", rewindWeight);
            _rewind.Set("seconds", Time.UnscaledElapsed % ClockWrapSeconds);
            Cover(world, _rewind, picture);
        }
        else if (smoothsEdges)
        {
            _smooth.Use();
            Cover(world, _smooth, picture);
        }
        else
        {
            world.CopyTo(picture);
        }
    }

    private void Cover(RenderTarget world, ShaderProgram shader, RenderTarget picture)
    {
        shader.Set("texel", Vector2.One / new Vector2(world.Width, world.Height));
        picture.Continue();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindTexture(TextureTarget.Texture2D, world.Texture);
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
