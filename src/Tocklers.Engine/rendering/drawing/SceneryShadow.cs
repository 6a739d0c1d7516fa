using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>
/// The still scenery's share of the shadow map, kept in a map wider than a frame's so that each frame's map can start as a
/// copy of part of it, and only what moves is drawn again. It is drawn anew when the scenery or the sun's view changes, or
/// when the camera has glided beyond it.
/// </summary>
public sealed class SceneryShadow(int widePixels)
{
    private readonly List<(DrawItem Item, int Version)> _casters = [];
    private readonly List<(DrawItem Item, int Version)> _seen = [];

    private Frustum _frustum;

    /// <summary>The wide view that the kept map is drawn with.</summary>
    public SunView View { get; private set; }

    /// <summary>Where the frame's map starts within the kept one, or nothing if there is no scenery to start from.</summary>
    public (int X, int Y)? Corner { get; private set; }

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
            (View, _frustum) = (view, frustum);
            _casters.Clear();
            _casters.AddRange(_seen);
        }

        Corner = frame.Within(View);
        return isStale;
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
