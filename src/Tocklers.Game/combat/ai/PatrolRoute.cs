namespace Tocklers.Game.Combat;

/// <summary>A loop of points with a stop at each, and how far along it a walker is. A value, so a snapshot is a plain copy.</summary>
public struct PatrolRoute(Vector3[] points, float stopSeconds)
{
    private const float ArrivedMetres = 1f;
    private const float BrakingMetres = 0.5f;
    private const int MostLapsAnticipated = 4;

    private int _index;
    private float _stoppedSeconds;

    public readonly bool Exists => points is { Length: >= 2 };

    public readonly Vector3 CurrentPoint => points[_index];

    public readonly bool IsAtCurrentPoint(Vector3 position) => Vector3.Distance(position, CurrentPoint) < ArrivedMetres;

    public void Wait(float seconds)
    {
        _stoppedSeconds += seconds;
        if (_stoppedSeconds >= stopSeconds)
        {
            MoveToNextStop();
        }
    }

    public void MoveToNextStop()
    {
        _index = (_index + 1) % points.Length;
        _stoppedSeconds = 0f;
    }

    /// <summary>Where a walker at <paramref name="position"/> will be after <paramref name="seconds"/>.</summary>
    public readonly Vector3 Anticipate(Vector3 position, float speed, float seconds)
    {
        float stopDue = stopSeconds - _stoppedSeconds;
        for (int leg = 0; leg < points.Length * MostLapsAnticipated && seconds > 0f && speed > 0f; leg++)
        {
            var point = points[(_index + leg) % points.Length];
            float legMetres = MathF.Max(0f, Vector3.Distance(position, point) - BrakingMetres);
            if (legMetres == 0f || seconds * speed < legMetres)
            {
                return Vector3.MoveTowards(position, point, seconds * speed);
            }

            position = Vector3.MoveTowards(position, point, legMetres);
            seconds -= (legMetres / speed) + stopDue;
            stopDue = stopSeconds;
        }

        return position;
    }
}
