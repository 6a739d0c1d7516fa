namespace Tocklers.Engine;

/// <summary>A band that faces the camera and changes evenly in width and colour from its start to its end.</summary>
public abstract class RibbonRenderer : SpriteSource
{
    [Authored] public float StartWidth { get; set; } = 0.1f;

    [Authored] public float EndWidth { get; set; } = 0.1f;

    [Authored] public Color StartColor { get; set; } = Color.White;

    [Authored] public Color EndColor { get; set; } = Color.White;

    /// <summary>Whether it fades towards its edges, like a glow.</summary>
    [Authored] public bool Soft { get; set; }

    /// <summary>The share of its width that a white-hot middle takes.</summary>
    [Authored] public float Core { get; set; }

    /// <summary>Draws the ribbon, using the points up.</summary>
    private protected void Draw(SpriteBatch batch, Span<RibbonPoint> points)
    {
        batch.AddRibbon(points, Soft ? ParticleSprite.Glow : ParticleSprite.Disc);
        if (Core > 0)
        {
            foreach (ref var point in points)
            {
                point = new RibbonPoint(point.Position, point.Width * Core, Color.White.WithAlpha(point.Color.A));
            }

            batch.AddRibbon(points, ParticleSprite.Disc);
        }
    }

    private protected RibbonPoint PointAt(Vector3 position, float along) =>
        new(position, Maths.Lerp(StartWidth, EndWidth, along), Color.Lerp(StartColor, EndColor, along));
}
