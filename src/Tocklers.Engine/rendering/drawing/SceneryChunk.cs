namespace Tocklers.Engine;

/// <summary>Neighbouring meshes of one material that stand still, drawn as one.</summary>
internal sealed class SceneryChunk(Material material) : IGeometrySource
{
    private readonly List<(MeshRenderer Renderer, DrawItem Item)> _members = [];
    private readonly MeshGeometry?[] _merged = new MeshGeometry?[MeshDetail.LevelCount];

    private Bounds _bounds;

    public bool IsEmpty => _members.Count == 0;

    public DrawItem Item => new(this, material, Matrix4x4.Identity, _bounds, CastsShadow: true);

    public void Add(MeshRenderer renderer, DrawItem item)
    {
        _bounds = IsEmpty ? item.Bounds : _bounds.Including(item.Bounds);
        _members.Add((renderer, item));
        renderer.Stillness.Chunk = this;
        Array.Clear(_merged);
    }

    public void ReleaseChanged()
    {
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            var renderer = _members[i].Renderer;
            if (!renderer.IsActiveAndEnabled || renderer.Stillness.Frames == 0)
            {
                renderer.Stillness.Chunk = null;
                renderer.Stillness.IsRestless = true;
                _members.RemoveAt(i);
                Array.Clear(_merged);
            }
        }
    }

    public MeshGeometry GetGeometry(MeshDetail detail) => _merged[detail.Level] ??= Merge(detail);

    private MeshGeometry Merge(MeshDetail detail)
    {
        var builder = new GeometryBuilder();
        foreach (var item in _members.Select(member => member.Item).OrderByDescending(item => item.Bounds.Max.Y))
        {
            builder.Add(item.GetGeometry(detail.Error), item.Placement, item.CastsShadow || material.Outline > 0);
        }

        return builder.Build();
    }
}
