namespace Tocklers.Engine;

/// <summary>How a mesh's own colours are changed, lit and blended.</summary>
public sealed class Material : Asset
{
    public static Material Plain { get; } = new();

    [Authored] public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies like <see cref="Tint"/>. Fades overwrite it, so an authored colour belongs in the tint.</summary>
    [Authored] public Color BaseColor { get; set; } = Color.White;

    [Authored] public Color Emission { get; set; } = Color.Black;

    [Authored] public float Saturation { get; set; } = 1;

    /// <summary>Added where the sun does not reach, which flattens the shading.</summary>
    [Authored] public Color ShadowColor { get; set; } = Color.Black;

    /// <summary>Repaints the model's team parts, as far as its alpha says.</summary>
    [Authored] public Color TeamColor { get; set; } = Color.Clear;

    [Authored] public BlendMode Blend { get; set; }

    [Authored] public bool Unlit { get; set; }

    /// <summary>The width of the ink line round the mesh, in metres.</summary>
    [Authored] public float Outline { get; set; }

    [Authored] public Color OutlineColor { get; set; } = new(0.078f, 0.078f, 0.2f);

    /// <summary>At 1 the surface is clear where it faces the viewer, like a bubble.</summary>
    [Authored] public float Fresnel { get; set; }

    /// <summary>Everything about it that shows, to tell whether it has changed since it was last drawn.</summary>
    public MaterialLook Look => new(Tint, BaseColor, Emission, Saturation, ShadowColor, TeamColor, Blend, Unlit, Outline, OutlineColor, Fresnel);

    internal Material CopyFrom(Material other)
    {
        Tint = other.Tint;
        BaseColor = other.BaseColor;
        Emission = other.Emission;
        Saturation = other.Saturation;
        ShadowColor = other.ShadowColor;
        TeamColor = other.TeamColor;
        Blend = other.Blend;
        Unlit = other.Unlit;
        Outline = other.Outline;
        OutlineColor = other.OutlineColor;
        Fresnel = other.Fresnel;
        return this;
    }
}
