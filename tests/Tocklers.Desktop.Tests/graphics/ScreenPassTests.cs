using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Tocklers.Playtest;

namespace Tocklers.Desktop.Tests;

[Collection(nameof(InProcessGame))]
public sealed class ScreenPassTests
{
    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    /// <summary>
    /// A picture of noise, wider than high, so that every pixel lies on an edge, a swapped axis or a neighbour one pixel off shows,
    /// and the pixels on the border have to stand in for those beyond it.
    /// </summary>
    [LinuxFact]
    public void The_world_comes_to_the_screen_blurred_along_its_edges_but_not_across_them_and_held_at_its_border()
    {
        const int Width = 13, Height = 9;
        var random = new Random(5);
        var noise = new byte[Width * Height * 4];
        random.NextBytes(noise);
        for (var i = 3; i < noise.Length; i += 4)
        {
            noise[i] = 255;
        }

        using var game = new GameDriver();
        var gl = game.Window.Renderer.Gl;
        gl.ResetState();
        using var world = new RenderTarget(gl, Width, Height, multisampled: false);
        using var screen = new RenderTarget(gl, Width, Height, multisampled: false);
        gl.BindTexture(TextureTarget.Texture2D, world.Texture);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, noise);
        new ScreenPass(gl, smoothsEdges: true).Draw(world, rewindWeight: 0, screen);
        using var shown = SKBitmap.FromImage(screen.ReadPicture());

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var expected = Smoothed(noise, Width, Height, x, y);
                var pixel = shown.GetPixel(x, Height - 1 - y);
                var actual = new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;
                var most = Vector3.Abs(expected - actual);
                Assert.True(MathF.Max(most.X, MathF.Max(most.Y, most.Z)) <= 1.5f / 255, $"pixel {x}, {y}: {actual * 255} for {expected * 255}");
            }
        }
    }

    /// <summary>What the screen should show at a pixel, the rows counted from the bottom as the picture's are.</summary>
    private static Vector3 Smoothed(byte[] picture, int width, int height, int x, int y)
    {
        Vector3 At(int dx, int dy)
        {
            var i = 4 * ((Math.Clamp(y + dy, 0, height - 1) * width) + Math.Clamp(x + dx, 0, width - 1));
            return new Vector3(picture[i], picture[i + 1], picture[i + 2]) / 255;
        }

        var centre = At(0, 0);
        var beside = (At(-1, 0) + At(1, 0)) / 2;
        var aboveAndBelow = (At(0, -1) + At(0, 1)) / 2;
        var sideways = MathF.Abs(Vector3.Dot(beside - centre, Luma)) + 1e-4f;
        var upwards = MathF.Abs(Vector3.Dot(aboveAndBelow - centre, Luma)) + 1e-4f;
        var alongEdge = Vector3.Lerp(beside, aboveAndBelow, sideways / (sideways + upwards));
        return Vector3.Lerp(centre, alongEdge, 0.56f);
    }
}
