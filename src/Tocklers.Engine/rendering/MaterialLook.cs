namespace Tocklers.Engine;

/// <summary>The settings of a <see cref="Material"/> at one moment.</summary>
public readonly record struct MaterialLook(
    Color Tint,
    Color BaseColor,
    Color Emission,
    float Saturation,
    Color ShadowColor,
    Color TeamColor,
    BlendMode Blend,
    bool Unlit,
    float Outline,
    Color OutlineColor,
    float Fresnel);
