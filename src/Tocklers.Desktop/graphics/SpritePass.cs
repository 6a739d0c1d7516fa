/*
 * Draws the scene's sprites as textured quads, with a single draw call. The constructor builds
 * what stays the same, the index buffer and the mipmapped atlas texture, while the vertices are
 * streamed anew by each Draw. A caller passes the span from Gather on to Draw, and must do so
 * before gathering again.
 */
using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>Draws all particles, lines and trails in one go.</summary>
internal sealed class SpritePass
{
    /// <summary>
    /// Sizes the fixed index buffer: 8192 quads of six indices make 49,152. Draw leaves out quads
    /// beyond that.
    /// </summary>
    private const int MaxQuads = 8192;
    private const int CornersPerQuad = 4;

    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly ShaderProgram _shader;
    private readonly SpriteBatch _batch = new();
    private readonly uint _vertexArray;
    private readonly uint _vertices;
    private readonly uint _atlas;

    public SpritePass(GL gl)
    {
        _gl = gl;
        _shader = new ShaderProgram(gl, "sprite.vert", "sprite.frag");
        _vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(_vertexArray);
        _vertices = gl.CreateBuffer<SpriteVertex>(BufferTargetARB.ArrayBuffer, []);
        gl.DescribeVertex<SpriteVertex>(typeof(Vector3), typeof(Vector2), typeof(PackedColor));
        // Quad 1 gets 4, 5, 6, 4, 6, 7. The vertex array remembers this element buffer, so Draw
        // binds only the vertex array to have it.
        var indices = Enumerable.Range(0, MaxQuads).SelectMany(quad => QuadCorners.Select(corner => quad * CornersPerQuad + corner));
        gl.CreateBuffer<int>(BufferTargetARB.ElementArrayBuffer, [.. indices]);

        using var atlas = SpriteAtlas.Paint();
        _atlas = gl.CreateTexture();
        gl.SetColorPixels(atlas.Width, atlas.Height, atlas.GetPixels());
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
    }

    /// <summary>The quads of the scene as seen from a viewpoint. The result holds until the next call.</summary>
    public ReadOnlySpan<SpriteVertex> Gather(Viewpoint viewpoint) => _batch.Gather(viewpoint);

    public void Draw(Viewpoint viewpoint, ReadOnlySpan<SpriteVertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return;
        }

        _shader.Use();
        _shader.Set("viewProjection", viewpoint.ViewProjection);
        _gl.BindTexture(TextureTarget.Texture2D, _atlas);
        DriverTurns.Unsettle();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.StreamTo(BufferTargetARB.ArrayBuffer, vertices);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        // Sprites write no depth, so one does not hide another drawn after it. The mask must be
        // put back below, as it would also hold off depth clears.
        _gl.DepthMask(false);
        using (DriverTurns.TakeToDraw())
        {
            // Ten vertices give two whole quads and so 12 indices; the remainder is dropped.
            _gl.DrawTriangles(Math.Min(vertices.Length / CornersPerQuad, MaxQuads) * QuadCorners.Length);
        }

        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
    }
}
