namespace Tocklers.Engine;

/// <summary>The projection along the sunlight that a shadow map is drawn with.</summary>
public readonly record struct SunView(Matrix4x4 ViewProjection, float MetresPerTexel)
{
    private const float DepthMetres = 120;
    private const float SizeStepMetres = 2;

    /// <summary>The size moves in steps and the centre in whole texels, so that shadows do not crawl as the camera glides.</summary>
    public static SunView Covering(Bounds stage, Vector3 sunDirection, int pixels)
    {
        var up = MathF.Abs(sunDirection.Z) < 0.99f ? Vector3.Forward : Vector3.Up;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, up);
        var seen = stage.Transformed(view);
        var size = (Vector2.Truncate(seen.Size.XY / SizeStepMetres) + Vector2.One) * SizeStepMetres;
        var texel = size / pixels;
        var centre = new Vector3(Vector2.Round(seen.Center.XY / texel) * texel, seen.Center.Z);
        var projection = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(size, DepthMetres));
        return new SunView(view * projection, MathF.Max(texel.X, texel.Y));
    }
}
