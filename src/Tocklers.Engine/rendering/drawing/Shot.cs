namespace Tocklers.Engine;

/// <summary>How one picture is taken. The stage is the part of the world in which it shows shadows.</summary>
public readonly record struct Shot(Viewpoint Viewpoint, Illumination Light, Color Background, Bounds Stage)
{
    private const float StageHeightMetres = 3;

    /// <summary>A view that grazes the ground would otherwise spread the shadow map too thin.</summary>
    private const float MaxStageDepthMetres = 70;

    /// <summary>The camera's picture, whose stage is the ground that it sees.</summary>
    public static Shot OfScene(Camera camera)
    {
        var viewpoint = camera.Viewpoint;
        var stage = new Bounds(GroundAt(viewpoint, Vector2.Zero), Vector3.Zero)
            .Including(GroundAt(viewpoint, Vector2.UnitX))
            .Including(GroundAt(viewpoint, Vector2.UnitY))
            .Including(GroundAt(viewpoint, Vector2.One));
        return new Shot(viewpoint, Lighting.Current, camera.BackgroundColor, stage.Including(stage.Center.WithY(StageHeightMetres)));
    }

    private static Vector3 GroundAt(Viewpoint viewpoint, Vector2 viewportPoint)
    {
        var way = viewpoint.Through(viewportPoint);
        var depth = way.Y < 0 ? MathF.Min(-viewpoint.Position.Y / way.Y, MaxStageDepthMetres) : MaxStageDepthMetres;
        return (viewpoint.Position + way * depth).WithY(0);
    }
}
