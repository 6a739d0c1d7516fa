using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>
/// The triangles of a frame's solids that face the viewer, sent together in one buffer. A software driver shades the corners of all
/// that it is sent, on the sending thread, before it finds which face away; about half of them do, so they are left out here instead.
/// </summary>
internal sealed class FrontFaces
{
    /// <summary>
    /// Within this cosine of edge-on, a triangle is sent, for the driver to cull or not as its rounding decides, so that the picture is
    /// the one drawn from all of them.
    /// </summary>
    private const float EdgeOnCosine = 1e-3f;

    private readonly GL _gl;
    private readonly uint _vertexArray;
    private readonly uint _indices;
    private int[] _kept = new int[1 << 16];
    private (int First, int Count)[] _ranges = new (int, int)[256];
    private int _keptCount;
    private int _added;

    public FrontFaces(GL gl)
    {
        _gl = gl;

        // A vertex array of its own, so that streaming into the buffer changes no mesh's.
        _vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(_vertexArray);
        _indices = gl.CreateBuffer<int>(BufferTargetARB.ElementArrayBuffer, []);
    }

    public void Clear() => (_added, _keptCount) = (0, 0);

    /// <summary>Adds the triangles of a placed geometry that face an eye, or all of them where both its sides show.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 placement, bool isTwoSided, Vector3 eye)
    {
        var indices = geometry.Indices;
        Reserve(ref _ranges, _added + 1);
        Reserve(ref _kept, _keptCount + indices.Length);
        var first = _keptCount;
        if (isTwoSided)
        {
            indices.CopyTo(_kept, first);
            _keptCount += indices.Length;
        }
        else if (Matrix4x4.Invert(placement, out var toModel))
        {
            // Placing keeps which side of a plane a point is on, so a triangle faces the eye where it faces the eye brought into the
            // geometry's own space. The eye is at most its distance from the origin and the reach away from any corner.
            var faces = geometry.Faces;
            var seenFrom = Vector3.Transform(eye, toModel);
            var margin = -EdgeOnCosine * (seenFrom.Length() + faces.Reach);
            ReadOnlySpan<Vector4> planes = faces.Planes;
            var kept = _kept.AsSpan();
            var eyePoint = new Vector4(seenFrom, 1);
            var count = first;
            for (var t = 0; t < planes.Length; t++)
            {
                if (Vector4.Dot(planes[t], eyePoint) >= margin)
                {
                    kept[count] = indices[3 * t];
                    kept[count + 1] = indices[(3 * t) + 1];
                    kept[count + 2] = indices[(3 * t) + 2];
                    count += 3;
                }
            }

            _keptCount = count;
        }

        _ranges[_added++] = (first, _keptCount - first);
    }

    /// <summary>Sends all that was added, to be drawn from until the next time.</summary>
    public void Send()
    {
        _gl.BindVertexArray(_vertexArray);
        _gl.StreamTo(BufferTargetARB.ElementArrayBuffer, _kept.AsSpan(0, _keptCount));
    }

    /// <summary>Draws the triangles kept of the geometry added in this place since the last clear, by its own corners.</summary>
    /// <param name="place">How many geometries were added before it.</param>
    public void Draw(int place, MeshBuffers buffers, MeshGeometry geometry, bool isMirrored)
    {
        var (first, count) = _ranges[place];
        if (count > 0)
        {
            buffers.Draw(geometry, _indices, first, count, isMirrored);
        }
    }

    private static void Reserve<T>(ref T[] items, int count)
    {
        if (count > items.Length)
        {
            Array.Resize(ref items, Math.Max(count, 2 * items.Length));
        }
    }
}
