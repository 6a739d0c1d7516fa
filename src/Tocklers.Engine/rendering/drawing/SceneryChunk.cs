namespace Tocklers.Engine;

/// <summary>
/// Neighbouring meshes of one material that stand still, drawn as one. Once it has been merged it takes no one new, and a member
/// that leaves only has its triangles folded away, so that a chunk is never built twice at one fineness.
/// </summary>
internal sealed class SceneryChunk((Vector2 Cell, Material Material) key) : IGeometrySource
{
    private readonly List<Member> _members = [];
    private readonly MeshGeometry?[] _merged = new MeshGeometry?[MeshDetail.LevelCount];

    private Bounds _bounds;

    public (Vector2 Cell, Material Material) Key { get; } = key;

    public bool IsEmpty => _members.Count == 0;

    /// <summary>It has been merged at some fineness, and can no longer take anyone in.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>Counts the changes to whom it holds, for whoever keeps a picture of it.</summary>
    public int Version { get; private set; }

    public DrawItem Item => new(this, Key.Material, Matrix4x4.Identity, _bounds, CastsShadow: true);

    public void Add(MeshRenderer renderer, DrawItem item)
    {
        _bounds = IsEmpty ? item.Bounds : _bounds.Including(item.Bounds);
        _members.Add(new Member(renderer, item));
        Version++;
        renderer.Stillness.Chunk = this;
    }

    public void ReleaseChanged()
    {
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            var member = _members[i];
            if (!member.Renderer.IsActiveAndEnabled || member.Renderer.Stillness.Frames == 0)
            {
                member.Renderer.Stillness.Chunk = null;
                member.Renderer.Stillness.IsRestless = true;
                _members.RemoveAt(i);
                FoldAway(member);
            }
        }
    }

    /// <summary>The merged pieces as they are seen, for a depth map too: the scenery's shadow is kept, and drawn again only rarely.</summary>
    public MeshGeometry GetGeometry(MeshDetail detail) => _merged[detail.Level] ??= Merge(detail);

    private void FoldAway(Member member)
    {
        Version++;
        for (var level = 0; level < _merged.Length; level++)
        {
            if (_merged[level] is { } merged)
            {
                merged.FoldAway(member.Silhouettes[level]);
                merged.FoldAway(member.Markings[level]);
            }
        }
    }

    private MeshGeometry Merge(MeshDetail detail)
    {
        IsSealed = true;
        _members.Sort(static (a, b) => b.Item.Bounds.Max.Y.CompareTo(a.Item.Bounds.Max.Y));
        var builder = ReservedBuilder(detail);
        var markings = new (int Start, int Count)[_members.Count];
        for (var i = 0; i < _members.Count; i++)
        {
            var (silhouettesBefore, markingsBefore) = builder.IndexCounts;
            var item = _members[i].Item;
            builder.Add(item.GetGeometry(detail.Error), item.Placement, CastsSilhouette(item));
            var (silhouettes, marked) = builder.IndexCounts;
            _members[i].Silhouettes[detail.Level] = (silhouettesBefore, silhouettes - silhouettesBefore);
            markings[i] = (markingsBefore, marked - markingsBefore);
        }

        var geometry = builder.Build();
        for (var i = 0; i < _members.Count; i++)
        {
            _members[i].Markings[detail.Level] = (geometry.SilhouetteIndexCount + markings[i].Start, markings[i].Count);
        }

        return geometry;
    }

    private bool CastsSilhouette(in DrawItem item) => item.CastsShadow || Key.Material.Outline > 0;

    /// <summary>A builder with room for every member, so that merging makes no garbage beyond the merged mesh.</summary>
    private GeometryBuilder ReservedBuilder(MeshDetail detail)
    {
        var (vertices, silhouettes, markings) = (0, 0, 0);
        foreach (var member in _members)
        {
            var geometry = member.Item.GetGeometry(detail.Error);
            var split = CastsSilhouette(member.Item) ? geometry.SilhouetteIndexCount : 0;
            (vertices, silhouettes, markings) = (vertices + geometry.Vertices.Length, silhouettes + split, markings + geometry.Indices.Length - split);
        }

        var builder = new GeometryBuilder();
        builder.Reserve(vertices, silhouettes, markings);
        return builder;
    }

    /// <summary>A merged mesh, and where its indices lie in each merged fineness.</summary>
    private sealed class Member(MeshRenderer renderer, DrawItem item)
    {
        public MeshRenderer Renderer { get; } = renderer;

        public DrawItem Item { get; } = item;

        public (int Start, int Count)[] Silhouettes { get; } = new (int, int)[MeshDetail.LevelCount];

        public (int Start, int Count)[] Markings { get; } = new (int, int)[MeshDetail.LevelCount];
    }
}
