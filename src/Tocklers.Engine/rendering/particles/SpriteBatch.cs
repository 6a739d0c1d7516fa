/*
 * Builds one vertex list per frame from the running sprite sources. Gather stores the viewer's
 * position and axes, then goes through the sources twice, covering ones first and additive ones
 * second. Each source calls back into AddQuad or AddRibbon, which append four corners per quad.
 * Pack depends on the pass that is running, so sources should add their quads only from within
 * their Draw.
 */
using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>Lays all particles and ribbons out as quads of four corners, to be drawn at once.</summary>
public sealed class SpriteBatch
{
    private readonly List<SpriteVertex> _vertices = [];

    /// <summary>
    /// Set by DrawSources for the whole pass and read by Pack.
    /// </summary>
    private bool _additive;

    internal Vector3 Eye { get; private set; }

    internal Vector3 Right { get; private set; }

    internal Vector3 Up { get; private set; }

    /// <summary>The scene's quads as seen from a viewpoint, light last. The result holds until the next call.</summary>
    public ReadOnlySpan<SpriteVertex> Gather(Viewpoint viewpoint)
    {
        _vertices.Clear();
        (Eye, Right, Up) = (viewpoint.Position, viewpoint.Rotation * Vector3.Right, viewpoint.Rotation * Vector3.Up);
        // Light goes last, since a covering sprite drawn after it would dim it.
        DrawSources(additive: false);
        DrawSources(additive: true);
        // The span looks straight into the list's storage, so nothing may be added while it is in
        // use.
        return CollectionsMarshal.AsSpan(_vertices);
    }

    internal void AddQuad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, ParticleSprite sprite, Color color)
    {
        var packed = Pack(color);
        _vertices.Add(new SpriteVertex(centre - halfRight - halfUp, SpriteAtlas.Point(sprite, 0, 0), packed));
        _vertices.Add(new SpriteVertex(centre - halfRight + halfUp, SpriteAtlas.Point(sprite, 0, 1), packed));
        _vertices.Add(new SpriteVertex(centre + halfRight + halfUp, SpriteAtlas.Point(sprite, 1, 1), packed));
        _vertices.Add(new SpriteVertex(centre + halfRight - halfUp, SpriteAtlas.Point(sprite, 1, 0), packed));
    }

    /// <summary>Adds a ribbon whose cross-section is a cut through the middle of the sprite.</summary>
    internal void AddRibbon(ReadOnlySpan<RibbonPoint> points, ParticleSprite sprite)
    {
        // Makes one quad per pair of neighbouring points, so 5 points give 16 corners, and none or
        // one gives nothing. Neighbouring quads compute the same half width at their shared point,
        // which keeps the band closed.
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (from, to) = (HalfWidth(points, i), HalfWidth(points, i + 1));
            var (fromColor, toColor) = (Pack(points[i].Color), Pack(points[i + 1].Color));
            _vertices.Add(new SpriteVertex(points[i].Position - from, SpriteAtlas.Point(sprite, 0, 0.5f), fromColor));
            _vertices.Add(new SpriteVertex(points[i + 1].Position - to, SpriteAtlas.Point(sprite, 0, 0.5f), toColor));
            _vertices.Add(new SpriteVertex(points[i + 1].Position + to, SpriteAtlas.Point(sprite, 1, 0.5f), toColor));
            _vertices.Add(new SpriteVertex(points[i].Position + from, SpriteAtlas.Point(sprite, 1, 0.5f), fromColor));
        }
    }

    /// <summary>The direction that lies across a line as the viewer sees it.</summary>
    internal Vector3 Across(Vector3 position, Vector3 along) => Vector3.Cross(along, position - Eye).Normalized;

    private Vector3 HalfWidth(ReadOnlySpan<RibbonPoint> points, int index)
    {
        // An inner point takes its direction from the points on both sides, which smooths the
        // bend; the clamped indices make an end point use its single neighbour.
        var along = points[Math.Min(index + 1, points.Length - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        return Across(points[index].Position, along) * points[index].Width / 2;
    }

    private void DrawSources(bool additive)
    {
        _additive = additive;
        foreach (var source in SpriteSource.Running)
        {
            if (source.Additive == additive)
            {
                source.Draw(this);
            }
        }
    }

    /// <summary>
    /// Colours are premultiplied, and alpha 0 in the additive pass lets the background through
    /// whole under premultiplied blending. Red 1 at alpha 0.5 becomes red 0.5, with alpha 0.5 when
    /// covering and 0 when additive.
    /// </summary>
    private PackedColor Pack(Color color) => PackedColor.From((color * color.A).WithAlpha(_additive ? 0 : color.A));
}
