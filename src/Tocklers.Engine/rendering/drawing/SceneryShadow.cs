using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>
/// The still scenery's share of the shadow map, kept in a map wider than a frame's so that each frame's map can start as a
/// copy of part of it, and only what moves is drawn again. It is drawn anew when the sun's view changes, or when the camera has
/// glided beyond it. When only some of the scenery changes, as when a figure that stood still long enough to be merged walks
/// off, only the part of the map under what changed is drawn again.
/// </summary>
public sealed class SceneryShadow(int widePixels)
{
    private readonly List<(DrawItem Item, int Version)> _casters = [];
    private readonly List<(DrawItem Item, int Version)> _seen = [];
    private readonly HashSet<(DrawItem Item, int Version)> _unmatched = [];

    private Frustum _frustum;

    /// <summary>The wide view that the kept map is drawn with.</summary>
    public SunView View { get; private set; }

    /// <summary>Where the frame's map starts within the kept one, or nothing if there is no scenery to start from.</summary>
    public (int X, int Y)? Corner { get; private set; }

    /// <summary>
    /// Where the scenery has changed since the map was last drawn, when only the map under it is to be drawn again; nothing when all
    /// of the map is.
    /// </summary>
    public Bounds? Changed { get; private set; }

    public int CasterCount => _casters.Count;

    public static bool Holds(in DrawItem item) => item is { CastsShadow: true, Source: SceneryChunk };

    public DrawItem CasterAt(int index) => _casters[index].Item;

    /// <summary>Lines the kept map up with a frame's view, and tells whether it must be drawn anew first.</summary>
    public bool Follow(in SunView frame, ReadOnlySpan<DrawItem> items)
    {
        var corner = _casters.Count > 0 ? frame.Within(View) : null;
        var view = corner == null ? frame.Widened(widePixels) : View;
        var frustum = corner == null ? new Frustum(view.ViewProjection) : _frustum;
        See(items, frustum);
        if (_seen.Count == 0)
        {
            // A portrait has no scenery: it leaves the kept map alone.
            Corner = null;
            return false;
        }

        var isStale = corner == null || !CollectionsMarshal.AsSpan(_seen).SequenceEqual(CollectionsMarshal.AsSpan(_casters));
        if (isStale)
        {
            Changed = corner == null ? null : ChangedBounds();
            isStale = corner == null || Changed != null;
            (View, _frustum) = (view, frustum);
            _casters.Clear();
            _casters.AddRange(_seen);
        }

        Corner = frame.Within(View);
        return isStale;
    }

    /// <summary>
    /// What covers the chunks that came or went since the map was drawn, or nothing if they are the same; a chunk that took someone
    /// in or let someone go counts as both, as it was and as it is.
    /// </summary>
    private Bounds? ChangedBounds()
    {
        _unmatched.Clear();
        _unmatched.UnionWith(_casters);
        _unmatched.SymmetricExceptWith(_seen);
        Bounds? changed = null;
        foreach (var (item, _) in _unmatched)
        {
            changed = changed?.Including(item.Bounds) ?? item.Bounds;
        }

        return changed;
    }

    private void See(ReadOnlySpan<DrawItem> items, in Frustum frustum)
    {
        _seen.Clear();
        foreach (ref readonly var item in items)
        {
            if (Holds(item) && frustum.Sees(item.Bounds))
            {
                _seen.Add((item, ((SceneryChunk)item.Source).Version));
            }
        }
    }
}
