using System.Runtime.InteropServices;

namespace Tocklers.Desktop;

/// <summary>
/// Finds where the world's picture, and the shadow map behind it, differ from those of the last frame, so that a scene in which
/// little moves, such as the one behind the menu, is drawn again only there.
/// </summary>
internal sealed class WorldChanges(GraphicsQuality quality)
{
    /// <summary>Past this many areas, or this share of the picture, drawing it all costs no more.</summary>
    private const int MostAreas = 8;

    /// <summary>Past this many changed items, the areas would cover most of the picture anyway.</summary>
    private const int MostChangedItems = 64;

    private const int CornerCount = PixelArea.BoxCorners;

    private const float MostRedrawnShare = 0.5f;

    /// <summary>
    /// Two areas that cost less than this share of the picture more to draw as one are joined: each area is a pass of its own, and
    /// what stands in both, such as the ground, is sent in each.
    /// </summary>
    private const float CheapJoinShare = 1f / 32;

    /// <summary>Covers what the edges of triangles, multisampling and the smoothing of edges spill into next to them.</summary>
    private const int SpillPixels = 2;

    /// <summary>The same for a shadow map, which is neither multisampled nor smoothed.</summary>
    internal const int SpillTexels = 1;

    /// <summary>How far from a point its shadow is looked up, as the mesh shader lifts it off the surface.</summary>
    private const float ShadowLiftMetres = 0.05f;

    /// <summary>A sun lower than this lays its shadows so far that they are not worth following.</summary>
    private const float LowestSunHeight = 0.05f;

    private readonly List<PixelArea> _screenAreas = [];
    private readonly List<PixelArea> _shadowAreas = [];
    private readonly List<SpriteVertex> _sprites = [];

    private readonly Dictionary<Sight, int> _unmatched = [];

    private Sight[] _drawn = [];
    private Sight[] _seen = [];
    private int _drawnCount;
    private int _seenCount;
    private (Shot Shot, int Width, int Height)? _frame;
    private float _lowest;
    private bool _isEverything;
    private bool _isCounted;
    private int _changedItems;

    /// <summary>The areas of the picture to draw again, when it is not the whole of it.</summary>
    public ReadOnlySpan<PixelArea> ScreenAreas => CollectionsMarshal.AsSpan(_screenAreas);

    /// <summary>The areas of the shadow map to draw again, when it is not the whole of it.</summary>
    public ReadOnlySpan<PixelArea> ShadowAreas => CollectionsMarshal.AsSpan(_shadowAreas);

    /// <summary>Compares a frame with the one before, and tells whether only the areas found need drawing again.</summary>
    public bool FindAreas(ReadOnlySpan<DrawItem> items, in Shot shot, ReadOnlySpan<SpriteVertex> sprites, int width, int height)
    {
        _screenAreas.Clear();
        _shadowAreas.Clear();
        var isAsBefore = _frame == (shot, width, height);
        _frame = (shot, width, height);
        if (!isAsBefore)
        {
            // While the camera moves, the frames are not worth comparing: only the first still one is counted.
            _isCounted = false;
            return false;
        }

        Count(items);
        _isEverything = !_isCounted;
        _changedItems = 0;
        if (!_isEverything)
        {
            var sunView = SunView.Covering(shot.Stage, shot.Light.SunDirection, quality.ShadowMapPixels);
            FindChangedItems(shot, sunView, width, height);
            FindChangedSprites(shot.Viewpoint, sprites, width, height);
            Merge(_screenAreas, width * height);
            Merge(_shadowAreas, quality.ShadowMapPixels * quality.ShadowMapPixels);
        }

        (_drawn, _seen, _drawnCount) = (_seen, _drawn, _seenCount);
        _sprites.Clear();
        _sprites.AddRange(sprites);
        _isCounted = true;
        return !_isEverything;
    }

    /// <summary>Something else has drawn into the shadow map or the picture, so the next frame is drawn in full.</summary>
    public void Forget() => _isCounted = false;

    private void Count(ReadOnlySpan<DrawItem> items)
    {
        if (_seen.Length < items.Length)
        {
            _seen = new Sight[items.Length * 2];
        }

        _seenCount = items.Length;
        _lowest = float.MaxValue;
        for (var i = 0; i < items.Length; i++)
        {
            _seen[i] = new Sight(items[i]);
            _lowest = MathF.Min(_lowest, items[i].Bounds.Min.Y);
        }
    }

    /// <summary>
    /// What is in one frame and not in the other has appeared, gone or changed, and both where it was and is show it. Items
    /// come in much the same order each frame, so only those that differ from the one in their place are counted up.
    /// </summary>
    private void FindChangedItems(in Shot shot, in SunView sunView, int width, int height)
    {
        _unmatched.Clear();
        for (var i = 0; i < Math.Max(_seenCount, _drawnCount); i++)
        {
            if (i < _seenCount && i < _drawnCount && _seen[i] == _drawn[i])
            {
                continue;
            }

            if (i < _seenCount)
            {
                CollectionsMarshal.GetValueRefOrAddDefault(_unmatched, _seen[i], out _)++;
            }

            if (i < _drawnCount)
            {
                CollectionsMarshal.GetValueRefOrAddDefault(_unmatched, _drawn[i], out _)--;
            }
        }

        foreach (var (sight, count) in _unmatched)
        {
            if (count != 0)
            {
                AddAreas(sight, shot, sunView, width, height);
            }
        }
    }

    private void AddAreas(in Sight sight, in Shot shot, in SunView sunView, int width, int height)
    {
        _isEverything |= ++_changedItems > MostChangedItems;
        if (_isEverything)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        PixelArea.FillCorners(Grown(sight.Item.Bounds, sight.Look.Outline), corners);
        AddScreenArea(corners, shot.Viewpoint.ViewProjection, width, height);
        if (sight.Item.CastsShadow)
        {
            AddShadowAreas(sight.Item.Bounds, shot, sunView, width, height);
        }
    }

    /// <summary>
    /// The texels that the item covers in the shadow map change, and so may every point that looks them up and lies on the way of
    /// the sunlight past the item, down to the lowest thing in the scene. A point nearer the sun than all of the item is lit or
    /// shaded by what lies nearer still, with the item there or not.
    /// </summary>
    private void AddShadowAreas(Bounds bounds, in Shot shot, in SunView sunView, int width, int height)
    {
        var pixels = quality.ShadowMapPixels;
        var texels = PixelArea.Covering(bounds, sunView.ViewProjection, pixels, pixels).Grown(SpillTexels);
        var sun = shot.Light.SunDirection;
        if (texels.Within(pixels, pixels).IsEmpty)
        {
            return;
        }

        if (texels.Within(pixels, pixels) != texels || MathF.Abs(sun.Y) < LowestSunHeight)
        {
            _isEverything = true;
            return;
        }

        _shadowAreas.Add(texels);
        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        var reach = (quality.ShadowTapsAcross + 2 * SpillTexels + 1) * sunView.MetresPerTexel + ShadowLiftMetres;
        PixelArea.FillCorners(Grown(bounds, reach), corners);
        Span<Vector3> swept = stackalloc Vector3[2 * CornerCount];
        for (var i = 0; i < corners.Length; i++)
        {
            swept[2 * i] = corners[i] + sun * ((_lowest - corners[i].Y) / sun.Y);
            swept[2 * i + 1] = corners[i];
        }

        AddScreenArea(swept, shot.Viewpoint.ViewProjection, width, height);
    }

    private void FindChangedSprites(in Viewpoint viewpoint, ReadOnlySpan<SpriteVertex> sprites, int width, int height)
    {
        var before = CollectionsMarshal.AsSpan(_sprites);
        if (sprites.SequenceEqual(before))
        {
            return;
        }

        AddSpriteArea(before, viewpoint, width, height);
        AddSpriteArea(sprites, viewpoint, width, height);
    }

    private void AddSpriteArea(ReadOnlySpan<SpriteVertex> sprites, in Viewpoint viewpoint, int width, int height)
    {
        if (sprites.IsEmpty)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[1];
        var (lowest, highest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in sprites)
        {
            corners[0] = vertex.Position;
            var (low, high) = PixelArea.Projected(corners, viewpoint.ViewProjection, out var isBehind);
            _isEverything |= isBehind;
            (lowest, highest) = (Vector2.Min(lowest, low), Vector2.Max(highest, high));
        }

        AddArea(_screenAreas, PixelArea.Covering(lowest, highest, width, height).Grown(SpillPixels), width, height);
    }

    private void AddScreenArea(ReadOnlySpan<Vector3> corners, in Matrix4x4 viewProjection, int width, int height)
    {
        var (lowest, highest) = PixelArea.Projected(corners, viewProjection, out var isBehind);
        _isEverything |= isBehind;
        AddArea(_screenAreas, PixelArea.Covering(lowest, highest, width, height).Grown(SpillPixels), width, height);
    }

    private static void AddArea(List<PixelArea> areas, PixelArea area, int width, int height)
    {
        var seen = area.Within(width, height);
        if (!seen.IsEmpty)
        {
            areas.Add(seen);
        }
    }

    /// <summary>
    /// Joins areas that touch, then those that cost least to join, while that is cheap or until few are left; gives up on them when
    /// they cover much.
    /// </summary>
    private void Merge(List<PixelArea> areas, long pictureSize)
    {
        JoinTouching(areas);
        while (areas.Count > 1)
        {
            var (first, second, cost) = CheapestJoin(areas);
            if (areas.Count <= MostAreas && cost > CheapJoinShare * pictureSize)
            {
                break;
            }

            areas[first] = areas[first].Joined(areas[second]);
            areas.RemoveAt(second);
            JoinTouching(areas);
        }

        var redrawn = 0L;
        foreach (var area in areas)
        {
            redrawn += area.Size;
        }

        _isEverything |= redrawn > MostRedrawnShare * pictureSize;
    }

    private static void JoinTouching(List<PixelArea> areas)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = areas.Count - 1; j > i; j--)
                {
                    if (areas[i].Touches(areas[j]))
                    {
                        areas[i] = areas[i].Joined(areas[j]);
                        areas.RemoveAt(j);
                        joined = true;
                    }
                }
            }
        }
    }

    private static (int First, int Second, long Cost) CheapestJoin(List<PixelArea> areas)
    {
        var cheapest = (First: 0, Second: 1, Cost: long.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var cost = JoinCost(areas[i], areas[j]);
                if (cost < cheapest.Cost)
                {
                    cheapest = (i, j, cost);
                }
            }
        }

        return cheapest;
    }

    private static long JoinCost(PixelArea a, PixelArea b) => a.Joined(b).Size - a.Size - b.Size;

    private static Bounds Grown(Bounds bounds, float metres) => bounds with { Size = bounds.Size + new Vector3(2 * metres) };

    /// <summary>One item as drawn: where, with which geometry, and how its material then looked.</summary>
    private readonly record struct Sight(DrawItem Item, int GeometryVersion, MaterialLook Look)
    {
        public Sight(in DrawItem item) : this(item, item.Source.Version, item.Material.Look)
        {
        }
    }
}
