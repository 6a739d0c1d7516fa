namespace Tocklers.Desktop;

/// <summary>A drawn depth map, the projection into it, and the share of its width that one texel takes.</summary>
internal readonly record struct ShadowMap(uint Texture, Matrix4x4 Projection, float Texel);
