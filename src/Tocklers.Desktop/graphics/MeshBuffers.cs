/*
 * Uploads a geometry's corners and indices the first time it is drawn and reuses them after that.
 * Both ways of drawing go through Bind, which finds or makes the upload, marks it as used in this
 * frame and binds its vertex array. EndFrame advances the frame count that those marks are
 * measured by, and deletes uploads left undrawn too long.
 */
using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>Keeps geometry on the graphics card for as long as it goes on being drawn.</summary>
internal sealed class MeshBuffers(GL gl)
{
    private const int IdleFramesKept = 600;

    private readonly Dictionary<MeshGeometry, Upload> _uploads = [];

    private int _frame;

    public void Draw(MeshGeometry geometry, int indexCount, bool isMirrored)
    {
        var upload = Bind(geometry, isMirrored);
        // A vertex array remembers its index buffer, so the geometry's own goes back before the
        // update below, which would otherwise write into the other buffer.
        if (upload.IndicesElsewhere)
        {
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, upload.Indices);
            upload.IndicesElsewhere = false;
        }

        if (upload.IndexVersion != geometry.Version)
        {
            upload.IndexVersion = geometry.Version;
            using (DriverTurns.Take())
            {
                // Overwrites the existing storage, so the indices must not outgrow the length
                // first sent. Changed vertices are not sent again.
                gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, (ReadOnlySpan<int>)geometry.Indices);
            }
        }

        using (DriverTurns.TakeToDraw())
        {
            gl.DrawTriangles(indexCount);
        }
    }

    /// <summary>Draws a geometry's corners by a run of another buffer's indices.</summary>
    public void Draw(MeshGeometry geometry, uint indices, int firstIndex, int indexCount, bool isMirrored)
    {
        var upload = Bind(geometry, isMirrored);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        upload.IndicesElsewhere = true;
        using (DriverTurns.TakeToDraw())
        {
            gl.DrawTriangles(indexCount, firstIndex);
        }
    }

    private Upload Bind(MeshGeometry geometry, bool isMirrored)
    {
        if (!_uploads.TryGetValue(geometry, out var upload))
        {
            _uploads[geometry] = upload = Send(geometry);
        }

        upload.LastFrame = _frame;
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(upload.VertexArray);
        return upload;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (geometry, upload) in _uploads)
        {
            // With 600 kept, an upload last drawn in frame 0 goes at the end of frame 600, when
            // the count reaches 601. Removing entries does not upset a dictionary's enumeration.
            if (_frame - upload.LastFrame > IdleFramesKept)
            {
                gl.DeleteVertexArray(upload.VertexArray);
                gl.DeleteBuffer(upload.Vertices);
                gl.DeleteBuffer(upload.Indices);
                _uploads.Remove(geometry);
            }
        }
    }

    private Upload Send(MeshGeometry geometry)
    {
        var vertexArray = gl.GenVertexArray();
        // Bound first, so that it records the vertex layout and the index buffer set below.
        gl.BindVertexArray(vertexArray);
        var vertices = gl.CreateBuffer<MeshVertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices);
        gl.DescribeVertex<MeshVertex>(typeof(Vector3), typeof(Vector3), typeof(Vector3), typeof(PackedColor), typeof(PackedColor));
        var indices = gl.CreateBuffer<int>(BufferTargetARB.ElementArrayBuffer, geometry.Indices);
        return new Upload(vertexArray, vertices, indices) { IndexVersion = geometry.Version };
    }

    private sealed record Upload(uint VertexArray, uint Vertices, uint Indices)
    {
        public int LastFrame { get; set; }

        public int IndexVersion { get; set; }

        /// <summary>Whether its vertex array was last bound to another buffer's indices.</summary>
        public bool IndicesElsewhere { get; set; }
    }
}
