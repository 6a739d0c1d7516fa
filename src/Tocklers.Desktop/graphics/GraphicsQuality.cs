using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>What the renderer may spend: much on a graphics card, little where the processor stands in for one.</summary>
/// <param name="FacetErrorPixels">How far a round shape's facets may stray from it on screen.</param>
internal sealed record GraphicsQuality(bool IsFrugal, int ShadowMapPixels, float FacetErrorPixels)
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static GraphicsQuality Full { get; } = new(IsFrugal: false, ShadowMapPixels: 2048, FacetErrorPixels: 0.25f);

    public static GraphicsQuality Frugal { get; } = new(IsFrugal: true, ShadowMapPixels: 768, FacetErrorPixels: 0.75f);

    public static GraphicsQuality Suiting(GL gl)
    {
        var renderer = gl.GetStringS(StringName.Renderer);
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Frugal : Full;
    }
}
