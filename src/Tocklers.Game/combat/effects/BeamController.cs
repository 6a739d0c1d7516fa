/*
 * UpdatePositions lays both lines end to end between two points and turns the end markers to face
 * each other. Update only pulses the shared width, so a caller must pass new points whenever the
 * beam moves.
 */
namespace Tocklers.Game.Combat;

/// <summary>Draws a pulsing beam as two lines: a short one that fades in from the muzzle, and the rest.</summary>
public sealed class BeamController : Component
{
    private const float PulseRadiansPerSecond = 10f;

    [Authored] private Transform _start = null!;
    [Authored] private Transform _end = null!;
    [Authored] private LineRenderer _line = null!;
    [Authored] private LineRenderer _line2 = null!;
    [Authored] private float _gradientLength = 2f;
    [Authored] private float _width = 0.1f;
    [Authored] private float _pulse = 0.2f;

    public void UpdatePositions(Vector3 start, Vector3 end)
    {
        // With a gradient length of 2, a beam of 5 splits into 2 and 3. A beam of 1.5 fits wholly
        // in the first line, and the second is switched off.
        var gradientEnd = start + (end - start).ClampLength(_gradientLength);
        Stretch(_line, start, gradientEnd);
        Stretch(_line2, gradientEnd, end);
        _line2.Enabled = Vector3.Distance(start, end) > _gradientLength;

        _start.Position = start;
        _end.Position = end;
        _start.LookAt(end);
        _end.LookAt(start);
    }

    public void Hide(bool hide) => SceneObject.SetActive(!hide);

    public Vector3 GetEnd() => _end.Position;

    public bool IsBeamActive() => SceneObject.ActiveInHierarchy;

    protected override void Update()
    {
        // A width of 0.1 and a pulse of 0.2 swing between 0.08 and 0.12.
        float width = _width * (1f + (_pulse * MathF.Sin(Time.Elapsed * PulseRadiansPerSecond)));
        _line.StartWidth = _line.EndWidth = _line2.StartWidth = _line2.EndWidth = width;
    }

    private static void Stretch(LineRenderer line, Vector3 from, Vector3 to)
    {
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }
}
