/*
 * Records timed marks of the object's position in LateUpdate, oldest first, and turns them into
 * ribbon points in Draw, where a mark's age sets its place between start and end looks.
 */
namespace Tocklers.Engine;

/// <summary>A ribbon along the way that its object has just come. It starts afresh whenever it is switched on.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const float MinStepMetres = 0.1f;
    private const int MaxMarks = 64;

    private readonly List<(Vector3 Position, float Moment)> _marks = [];

    [Authored] private float _time = 0.25f;

    public void Clear() => _marks.Clear();

    internal override void Draw(SpriteBatch batch)
    {
        Span<RibbonPoint> points = stackalloc RibbonPoint[_marks.Count];
        for (var i = 0; i < points.Length; i++)
        {
            // The newest mark is nearest the start: at 0.1 s old with a time of 0.25 s, it lies
            // 0.4 along.
            points[i] = PointAt(_marks[i].Position, (Time.Elapsed - _marks[i].Moment) / _time);
        }

        Draw(batch, points);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void LateUpdate()
    {
        // Bounds the stack space Draw takes.
        while (_marks.Count >= MaxMarks || (_marks.Count > 1 && Time.Elapsed - _marks[1].Moment > _time))
        {
            _marks.RemoveAt(0);
        }

        if (_marks.Count == 0 || Vector3.Distance(_marks[^1].Position, Transform.Position) > MinStepMetres)
        {
            _marks.Add((Transform.Position, Time.Elapsed));
        }
    }
}
