namespace Tocklers.Engine;

/// <summary>What a renderer looked like when it was last drawn, and for how long it has.</summary>
internal sealed class Stillness
{
    private (int PoseVersion, Mesh? Mesh, Material Material) _look;
    private bool _isSeen;

    public int Frames { get; private set; }

    public Bounds Bounds { get; private set; }

    /// <summary>It has changed since it was first drawn, so it may well change again.</summary>
    public bool HasChanged { get; private set; }

    public SceneryChunk? Chunk { get; set; }

    /// <summary>It changed after it was merged, and would again: it stays on its own from now on.</summary>
    public bool IsRestless { get; set; }

    public void Observe(MeshRenderer renderer)
    {
        var look = (renderer.Transform.Version, renderer.Mesh, renderer.DrawnMaterial);
        var isUnchanged = look == _look && renderer.Mesh is { IsGenerated: false };
        Frames = isUnchanged ? Frames + 1 : 0;
        if (!isUnchanged)
        {
            HasChanged |= _isSeen;
            (_look, _isSeen) = (look, true);
            Bounds = renderer.Bounds;
        }
    }
}
