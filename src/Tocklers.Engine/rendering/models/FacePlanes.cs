namespace Tocklers.Engine;

/// <summary>The plane of each of a geometry's triangles, for telling which of them face a viewer.</summary>
public sealed class FacePlanes
{
    private FacePlanes(Vector4[] planes, float reach, int version) => (Planes, Reach, Version) = (planes, reach, version);

    /// <summary>
    /// For each triangle a normal a unit long and the distance along it, so that the dot product with a point and 1 is how far in front
    /// of the triangle the point lies. Triangles that have no area get a zero plane.
    /// </summary>
    public Vector4[] Planes { get; }

    /// <summary>How far the farthest corner lies from the geometry's origin.</summary>
    public float Reach { get; }

    /// <summary>The geometry's version that these were made from.</summary>
    public int Version { get; }

    internal static FacePlanes Of(MeshGeometry geometry)
    {
        var (vertices, indices) = (geometry.Vertices, geometry.Indices);
        var planes = new Vector4[indices.Length / 3];
        for (var t = 0; t < planes.Length; t++)
        {
            var a = vertices[indices[3 * t]].Position;
            var normal = Vector3.Cross(vertices[indices[(3 * t) + 1]].Position - a, vertices[indices[(3 * t) + 2]].Position - a);
            var area = normal.Length();
            if (area > 0)
            {
                normal /= area;
                planes[t] = new Vector4(normal, -Vector3.Dot(normal, a));
            }
        }

        var reach = 0f;
        foreach (var vertex in vertices)
        {
            reach = MathF.Max(reach, vertex.Position.LengthSquared());
        }

        return new FacePlanes(planes, MathF.Sqrt(reach), geometry.Version);
    }
}
