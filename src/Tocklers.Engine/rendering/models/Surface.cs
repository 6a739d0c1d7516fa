/*
 * Collects vertices and triangle indices, then reshapes them. Sweep and the Add methods build the
 * mesh, with each normal stored at the same index as its position. Stretch, Taper and Place change
 * the vertices in place and leave the indices alone, while Faceted returns a new surface. Normals
 * must be right before triangles are added, because they decide the winding.
 */
namespace Tocklers.Engine;

/// <summary>The bare triangles of one shape, before it is placed and painted.</summary>
internal sealed class Surface
{
    /// <summary>
    /// Compared with the squared length of a cross product, which is twice the triangle's area, so
    /// anything under 1e-8 is dropped.
    /// </summary>
    private const float MinDoubleAreaSquared = 1e-16f;

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>Winds the triangle to agree with its normals, and drops it if it has no area, as happens at a pole.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (facing.LengthSquared() < MinDoubleAreaSquared)
        {
            return;
        }

        var agrees = Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) >= 0;
        Indices.AddRange(a, agrees ? b : c, agrees ? c : b);
    }

    /// <summary>
    /// The corners must go round the quad in order, as it is split along the line from a to c.
    /// </summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
        AddQuad(Add(a, normal), Add(b, normal), Add(c, normal), Add(d, normal));

    /// <summary>Carries a profile along a path round the y axis.</summary>
    public void Sweep(IReadOnlyList<ProfilePoint> profile, IReadOnlyList<PathPoint> path, bool closed)
    {
        // Vertices may exist already, so indices count from here. Each profile point makes a row
        // of path.Count vertices: with 8 path points, row 1, column 2 is first + 10.
        var first = Positions.Count;
        foreach (var point in profile)
        {
            foreach (var (centre, direction) in path)
            {
                var flat = centre + direction * point.Radius;
                var normal = direction * point.Normal.X;
                Add(new Vector3(flat.X, point.Height, flat.Y), new Vector3(normal.X, point.Normal.Y, normal.Y));
            }
        }

        for (var row = 0; row < profile.Count - 1; row++)
        {
            var below = first + row * path.Count;
            var above = below + path.Count;
            for (var column = 0; column < (closed ? path.Count : path.Count - 1); column++)
            {
                // On a closed path the last column joins the first again; an open path never
                // reaches the wrap.
                var next = (column + 1) % path.Count;
                AddQuad(below + column, below + next, above + next, above + column);
            }
        }
    }

    public void Stretch(Vector3 scale)
    {
        for (var i = 0; i < Positions.Count; i++)
        {
            Positions[i] *= scale;
            // Normals are divided where positions are multiplied, which keeps them at right angles
            // to the stretched surface. No part of the scale may be zero.
            Normals[i] = (Normals[i] / scale).Normalized;
        }
    }

    /// <summary>Narrows a shape of the given height evenly, from its full width at the bottom to a share of it at the top.</summary>
    public Surface Taper(float topScale, float height)
    {
        var slope = (topScale - 1) / height;
        for (var i = 0; i < Positions.Count; i++)
        {
            var (position, normal) = (Positions[i], Normals[i]);
            // With height 2 and a top of 0.5, the scale is 1 at y = -1, 0.75 at y = 0 and 0.5 at y
            // = 1. The floor of 0.01 keeps a top scale of zero from collapsing the top to a single
            // point.
            var scale = MathF.Max(1 + slope * (position.Y + height / 2), 0.01f);
            // A wall that narrows upwards must face slightly up: the slope is negative there, so
            // subtracting the lean raises the normal's y.
            var lean = slope * (position.X * normal.X + position.Z * normal.Z);
            Positions[i] = position * new Vector3(scale, 1, scale);
            Normals[i] = normal.WithY(normal.Y * scale - lean).Normalized;
        }

        return this;
    }

    public Surface Place(Vector3 position, Quaternion rotation)
    {
        for (var i = 0; i < Positions.Count; i++)
        {
            // Turned about the origin first and moved afterwards; normals are directions and only
            // turn.
            Positions[i] = position + rotation * Positions[i];
            Normals[i] = rotation * Normals[i];
        }

        return this;
    }

    public Surface Faceted()
    {
        var faceted = new Surface();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Positions[Indices[i]], Positions[Indices[i + 1]], Positions[Indices[i + 2]]);
            // The stored winding already agrees with the smooth normals, so this cross product
            // points to the same side. Corners are not shared, which gives each triangle one flat
            // shade.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            faceted.AddTriangle(faceted.Add(a, normal), faceted.Add(b, normal), faceted.Add(c, normal));
        }

        return faceted;
    }
}
