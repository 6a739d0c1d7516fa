using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>Triangles that are sent again each time that they are drawn, as a frame's batch of shadow casters or of outlines is.</summary>
internal sealed class StreamedTriangles<TVertex> where TVertex : unmanaged
{
    private readonly GL _gl;
    private readonly uint _vertexArray;
    private readonly uint _corners;

    /// <param name="fields">The vertex's fields in order, as <see cref="GlExtensions.DescribeVertex{TVertex}"/> takes them.</param>
    public StreamedTriangles(GL gl, params ReadOnlySpan<Type> fields)
    {
        _gl = gl;
        _vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(_vertexArray);
        _corners = gl.CreateBuffer<TVertex>(BufferTargetARB.ArrayBuffer, []);
        gl.DescribeVertex<TVertex>(fields);
        gl.CreateBuffer<int>(BufferTargetARB.ElementArrayBuffer, []);
    }

    /// <param name="pieces">
    /// How many draws to send them in, each handed over to the driver as soon as it is sent: a software driver then starts filling in
    /// the first while the next is sent.
    /// </param>
    /// <param name="opener">
    /// A corner in view, or -1. Each draw then begins with a triangle of that one corner alone, which starts the driver's new work
    /// in its turn and fills no pixel, so that the draw itself needs none.
    /// </param>
    public void Draw(ReadOnlySpan<TVertex> corners, ReadOnlySpan<int> triangles, int pieces = 1, int opener = -1)
    {
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        _gl.StreamTo(BufferTargetARB.ArrayBuffer, corners);
        _gl.StreamTo(BufferTargetARB.ElementArrayBuffer, triangles, opener >= 0 ? [opener, opener, opener] : []);
        var triangleCount = triangles.Length / 3;
        for (var piece = 0; piece < pieces; piece++)
        {
            var (first, end) = (triangleCount * piece / pieces, triangleCount * (piece + 1) / pieces);
            if (piece > 0)
            {
                _gl.Flush();
                DriverTurns.Unsettle();
            }

            if (opener >= 0)
            {
                using (DriverTurns.TakeToDraw())
                {
                    _gl.DrawTriangles(3, triangles.Length);
                }
            }

            using (DriverTurns.TakeToDraw())
            {
                _gl.DrawTriangles(3 * (end - first), 3 * first);
            }
        }
    }
}

/// <summary>Finds corners that a projection sees.</summary>
internal static class InView
{
    /// <summary>How far out from the middle of the view a corner may lie, where a shader may still move it a little.</summary>
    private const float Share = 0.9f;

    /// <summary>The first corner well inside what a projection sees, or -1 where there is none.</summary>
    public static int First<T>(ReadOnlySpan<T> corners, Func<T, Vector3> position, in Matrix4x4 viewProjection)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(position(corners[i]), 1), viewProjection);
            if (MathF.Abs(clip.X) < Share * clip.W && MathF.Abs(clip.Y) < Share * clip.W && MathF.Abs(clip.Z) < clip.W)
            {
                return i;
            }
        }

        return -1;
    }
}
