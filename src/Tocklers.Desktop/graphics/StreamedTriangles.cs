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
    public void Draw(ReadOnlySpan<TVertex> corners, ReadOnlySpan<int> triangles, int pieces = 1)
    {
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        _gl.StreamTo(BufferTargetARB.ArrayBuffer, corners);
        _gl.StreamTo(BufferTargetARB.ElementArrayBuffer, triangles);
        var triangleCount = triangles.Length / 3;
        for (var piece = 0; piece < pieces; piece++)
        {
            var (first, end) = (triangleCount * piece / pieces, triangleCount * (piece + 1) / pieces);
            if (piece > 0)
            {
                _gl.Flush();
            }

            _gl.DrawTriangles(3 * (end - first), 3 * first);
        }
    }
}
