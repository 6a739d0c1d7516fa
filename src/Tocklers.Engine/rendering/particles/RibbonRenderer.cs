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

    private protected ParticleSprite CrossSection => Soft ? ParticleSprite.Glow : ParticleSprite.Disc;

    private protected RibbonPoint PointAt(Vector3 position, float along) =>
        new(position, Maths.Lerp(StartWidth, EndWidth, along), Color.Lerp(StartColor, EndColor, along));
}
