namespace Tocklers.Engine;

/// <summary>The projection along the sunlight that a shadow map is drawn with, and the grid of texels that it lays on the world.</summary>
public readonly record struct SunView
{
    private const float DepthMetres = 120;
    private const float SizeStepMetres = 2;

    /// <summary>Depth moves in steps too, so that a wider map drawn earlier holds the same depths.</summary>
    private const float DepthStepMetres = 4;

    private readonly Matrix4x4 _look;
    private readonly Vector3 _centre;
    private readonly Vector2 _texel;

    private SunView(Matrix4x4 look, Vector3 centre, Vector2 texel, int pixels)
    {
        (_look, _centre, _texel, Pixels) = (look, centre, texel, pixels);
        var size = texel * pixels;
        var projection = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(size, DepthMetres));
        ViewProjection = look * projection;
    }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>The texels across the map, and down it.</summary>
    public int Pixels { get; }

    public float MetresPerTexel => MathF.Max(_texel.X, _texel.Y);

    /// <summary>The size moves in steps and the centre in whole texels, so that shadows do not crawl as the camera glides.</summary>
    public static SunView Covering(Bounds stage, Vector3 sunDirection, int pixels)
    {
        var up = MathF.Abs(sunDirection.Z) < 0.99f ? Vector3.Forward : Vector3.Up;
        var look = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, up);
        var seen = stage.Transformed(look);
        var size = (Vector2.Truncate(seen.Size.XY / SizeStepMetres) + Vector2.One) * SizeStepMetres;
        var texel = size / pixels;
        var depth = MathF.Round(seen.Center.Z / DepthStepMetres) * DepthStepMetres;
        return new SunView(look, new Vector3(Vector2.Round(seen.Center.XY / texel) * texel, depth), texel, pixels);
    }

    /// <summary>The same grid of texels reaching further on every side; the extra texels are shared evenly between them.</summary>
    public SunView Widened(int pixels) => new(_look, _centre, _texel, pixels);

    /// <summary>Where this view's first texel lies in a wider one of the same grid, if the wider one holds all of this one.</summary>
    public (int X, int Y)? Within(in SunView wider)
    {
        if (wider._look != _look || wider._centre.Z != _centre.Z || wider._texel != _texel)
        {
            return null;
        }

        var corner = Vector2.Round((_centre.XY - wider._centre.XY) / _texel) + new Vector2((wider.Pixels - Pixels) / 2);
        var room = wider.Pixels - Pixels;
        return corner.X >= 0 && corner.Y >= 0 && corner.X <= room && corner.Y <= room ? ((int)corner.X, (int)corner.Y) : null;
    }
}
