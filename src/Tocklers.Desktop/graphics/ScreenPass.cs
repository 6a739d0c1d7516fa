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
    private readonly uint _pixelSampler = gl.CreatePixelSampler();

    public void Draw(RenderTarget world, float rewindWeight, RenderTarget picture)
    {
        if (rewindWeight > 0)
        {
            picture.Continue();
            DrawRewind(world, new Rewind(rewindWeight, Time.UnscaledElapsed), _noVertices);
        }
        else if (smoothsEdges)
        {
            _smooth.Use();
            picture.Continue();
            gl.BindSampler(0, _pixelSampler);
            Cover(world, _smooth, _noVertices);
            gl.BindSampler(0, 0);
        }
        else
        {
            world.CopyTo(picture);
        }
    }

    /// <summary>
    /// Lays the look of a rewind over the world into the picture that is bound for drawing, in the calling thread's context.
    /// </summary>
    /// <param name="noVertices">A vertex array of that context, which has none: they are not shared.</param>
    public void DrawRewind(RenderTarget world, in Rewind rewind, uint noVertices)
    {
        _rewind.Use();
        _rewind.Set("weight", rewind.Weight);
        _rewind.Set("seconds", rewind.Seconds % ClockWrapSeconds);
        Cover(world, _rewind, noVertices);
    }

    private void Cover(RenderTarget world, ShaderProgram shader, uint noVertices)
    {
        shader.Set("texel", Vector2.One / new Vector2(world.Width, world.Height));
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindTexture(TextureTarget.Texture2D, world.Texture);
        gl.BindVertexArray(noVertices);
        using (DriverTurns.Take())
        {
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
    }
}

/// <summary>How far a rewind's look has come in, and its clock, which moves its dial.</summary>
internal readonly record struct Rewind(float Weight, float Seconds);
