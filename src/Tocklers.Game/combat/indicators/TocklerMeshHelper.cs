namespace Tocklers.Game.Combat;

/// <summary>Appends flat rings and dashed outlines to a mesh's lists. Angles run from +x towards +z.</summary>
public static class TocklerMeshHelper
{
    private const float ForwardDegrees = 90;

    public static Vector3 GetPoint(float radius, float radians) => Polar(radius, radians, 0);

    public static Vector3 Polar(float radius, float radians, float height) =>
        new(radius * MathF.Cos(radians), height, radius * MathF.Sin(radians));

    /// <summary>A dashed ring just outside the radius. Dashes and gaps are whole segments, at least one each.</summary>
    public static void DrawCircle(float radius, int detalisation, DashedStroke stroke, List<Vector3> vertices, List<int> triangles)
    {
        var step = MathF.Tau / detalisation;
        var dash = Segments(stroke.DashLength);
        var period = dash + Segments(stroke.GapLength);
        for (var segment = 0; segment < detalisation; segment++)
        {
            if (segment % period < dash)
            {
                EmitArcSegment(vertices, triangles, radius, radius + stroke.Width, 0, segment * step, (segment + 1) * step);
            }
        }

        int Segments(float length) => length / (radius * step) is var count && float.IsFinite(count) ? Math.Max(1, (int)count) : 1;
    }

    public static void DrawSolidRing(float inner, float outer, int segments, List<Vector3> vertices, List<int> triangles)
    {
        var step = MathF.Tau / segments;
        for (var segment = 0; segment < segments; segment++)
        {
            EmitArcSegment(vertices, triangles, inner, outer, 0, segment * step, (segment + 1) * step);
        }
    }

    /// <summary>The outline of a ring sector that opens along +z. The dashes keep their rhythm round the corners.</summary>
    public static void DrawCone(
        float inner, float outer, float spanDegrees, DashedStroke stroke, List<Vector3> vertices, List<int> triangles)
    {
        if (inner >= outer || spanDegrees <= 0 || !stroke.IsVisible)
        {
            return;
        }

        var (right, left) = (ForwardDegrees - spanDegrees / 2, ForwardDegrees + spanDegrees / 2);
        var phase = EmitDashedArcDeg(vertices, triangles, inner, MathF.Min(outer, inner + stroke.Width), right, left, stroke, 0);
        phase = EmitDashedRadialRectDeg(vertices, triangles, inner, outer, left, stroke, phase);
        phase = EmitDashedArcDeg(vertices, triangles, MathF.Max(inner, outer - stroke.Width), outer, left, right, stroke, phase);
        EmitDashedRadialRectDeg(vertices, triangles, outer, inner, right, stroke, phase);
    }

    /// <summary>Returns the phase of the dashes at the arc's end, within one period.</summary>
    public static float EmitDashedArcDeg(
        List<Vector3> vertices, List<int> triangles, float inner, float outer, float fromDegrees, float toDegrees,
        DashedStroke stroke, float phase)
    {
        var length = (inner + outer) / 2 * MathF.Abs(toDegrees - fromDegrees) * Maths.DegToRad;
        var segments = Math.Max(1, stroke.SegmentsPerDash);
        foreach (var (from, to) in stroke.Dashes(length, phase))
        {
            var step = (to - from) / segments;
            for (var segment = 0; segment < segments; segment++)
            {
                var start = from + segment * step;
                EmitArcSegment(vertices, triangles, inner, outer, stroke.Height, AngleAt(start), AngleAt(start + step));
            }
        }

        return stroke.PhaseAfter(phase, length);

        float AngleAt(float distance) => Maths.Lerp(fromDegrees, toDegrees, distance / length) * Maths.DegToRad;
    }

    /// <summary>
    /// Draws to the right of the way it goes, which is the inside of the cone. Returns the phase at the edge's end, within one period.
    /// </summary>
    public static float EmitDashedRadialRectDeg(
        List<Vector3> vertices, List<int> triangles, float fromRadius, float toRadius, float degrees, DashedStroke stroke, float phase)
    {
        var length = MathF.Abs(toRadius - fromRadius);
        var start = Polar(fromRadius, degrees * Maths.DegToRad, stroke.Height);
        var along = GetPoint(MathF.Sign(toRadius - fromRadius), degrees * Maths.DegToRad);
        var aside = new Vector3(along.Z, 0, -along.X) * stroke.Width;
        foreach (var (from, to) in stroke.Dashes(length, phase))
        {
            var (near, far) = (start + along * from, start + along * to);
            EmitQuad(vertices, triangles, near, near + aside, far, far + aside);
        }

        return stroke.PhaseAfter(phase, length);
    }

    private static void EmitArcSegment(
        List<Vector3> vertices, List<int> triangles, float inner, float outer, float height, float from, float to) =>
        EmitQuad(vertices, triangles,
            Polar(inner, from, height), Polar(outer, from, height), Polar(inner, to, height), Polar(outer, to, height));

    /// <summary>A quad from the edge a-b to the edge c-d, wound so that it faces up.</summary>
    private static void EmitQuad(List<Vector3> vertices, List<int> triangles, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var first = vertices.Count;
        var facesUp = Vector3.Cross(b - a, d - a).Y > 0;
        vertices.AddRange(facesUp ? [a, b, c, d] : (ReadOnlySpan<Vector3>)[b, a, d, c]);
        triangles.AddRange(first, first + 1, first + 2, first + 2, first + 1, first + 3);
    }
}
