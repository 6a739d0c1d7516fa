using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>
/// Finds where the interface is painted otherwise than the time before, so that it need be painted again only there. Each
/// stroke is known by what it draws and where: a pixel that none of the differing strokes touches is painted by the same strokes
/// in the same order as before, and so comes out the same.
/// </summary>
public sealed class UiChanges
{
    private readonly List<SKRectI> _areas = [];
    private List<Stroke> _strokes = [];
    private List<Stroke> _before = [];
    private bool _isCounted;
    private bool _wasCounted;

    /// <summary>Where the last painting differs from the one before, in pixels with y down; nothing when it is the same.</summary>
    public ReadOnlySpan<SKRectI> Areas => CollectionsMarshal.AsSpan(_areas);

    /// <summary>True when the last painting is to be taken whole, as there was nothing to compare it with.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>What was painted before is lost, so the next painting is taken whole.</summary>
    public void Forget() => _isCounted = false;

    /// <summary>Starts a painting; one that does not come to its end leaves nothing to compare the next one with.</summary>
    internal void Begin()
    {
        (_wasCounted, _isCounted) = (_isCounted, false);
        (_strokes, _before) = (_before, _strokes);
        _strokes.Clear();
        _areas.Clear();
    }

    internal void Add(SKRect bounds, ulong print) => _strokes.Add(new Stroke(bounds, print));

    internal void End()
    {
        IsWhole = !_wasCounted;
        _isCounted = true;
        if (IsWhole)
        {
            return;
        }

        var now = CollectionsMarshal.AsSpan(_strokes);
        var before = CollectionsMarshal.AsSpan(_before);
        var same = now.CommonPrefixLength(before);
        var sameAtEnd = 0;
        while (sameAtEnd < Math.Min(now.Length, before.Length) - same && now[^(sameAtEnd + 1)] == before[^(sameAtEnd + 1)])
        {
            sameAtEnd++;
        }

        AddAreas(now[same..^sameAtEnd]);
        AddAreas(before[same..^sameAtEnd]);
    }

    private void AddAreas(ReadOnlySpan<Stroke> strokes)
    {
        foreach (var stroke in strokes)
        {
            _areas.Add(SKRectI.Ceiling(stroke.Bounds, outwards: true));
        }
    }

    private readonly record struct Stroke(SKRect Bounds, ulong Print);
}
