using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>What the renderer may spend: much on a graphics card, little where the processor stands in for one.</summary>
/// <param name="IsFrugal">
/// Scenery is lit at its corners alone, and figures small on screen at their corners but for their glint; edges are smoothed afterwards
/// instead of multisampled.
/// </param>
/// <param name="FacetErrorPixels">How far a round shape's facets may stray from it on screen.</param>
internal sealed record GraphicsQuality(bool IsFrugal, int ShadowMapPixels, int ShadowTapsAcross, float FacetErrorPixels)
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static GraphicsQuality Full { get; } =
        new(IsFrugal: false, ShadowMapPixels: 2048, ShadowTapsAcross: 4, FacetErrorPixels: 0.25f);

    public static GraphicsQuality Frugal { get; } =
        new(IsFrugal: true, ShadowMapPixels: 768, ShadowTapsAcross: 1, FacetErrorPixels: 0.75f);

    public static GraphicsQuality Suiting(GL gl)
    {
        var renderer = gl.GetStringS(StringName.Renderer);
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Frugal : Full;
    }
}
