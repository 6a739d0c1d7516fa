/*
 * Keeps a resizable list of points and on each draw turns them into ribbon points for the base
 * class, moving them out of the transform's space first unless WorldSpace is set.
 */
namespace Tocklers.Engine;

/// <summary>A ribbon through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    [Authored] private Vector3[] _positions = new Vector3[2];

    [Authored] public bool WorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, value);
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    internal override void Draw(SpriteBatch batch)
    {
        Span<RibbonPoint> points = stackalloc RibbonPoint[_positions.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // The share along the ribbon goes by index and not by length: three points get 0, 0.5
            // and 1 however far apart they are.
            points[i] = PointAt(WorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]), i / (points.Length - 1f));
        }

        Draw(batch, points);
    }
}
