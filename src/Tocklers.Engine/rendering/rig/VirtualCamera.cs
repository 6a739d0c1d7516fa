namespace Tocklers.Engine;

/// <summary>One way to frame the scene: it keeps a point near its follow target in the middle of the view, at a distance.</summary>
public sealed class VirtualCamera : Component
{
    [Authored] private float _dampingSeconds = 1;

    private List<CameraExtension> _extensions = [];
    private Vector3? _focus;

    [Authored]
    public int Priority { get; set; }

    [Authored]
    public Transform? Follow { get; set; }

    [Authored]
    public float CameraDistance { get; set; } = 10;

    /// <summary>Where the framed point lies, in the follow target's own frame.</summary>
    public Vector3 TrackedOffset { get; set; }

    /// <summary>The part of <paramref name="gap"/> to close in this frame, so that 1 % is left after the damping time.</summary>
    public static Vector3 Damp(Vector3 gap, float dampingSeconds, float deltaTime) =>
        dampingSeconds < 1e-4f ? gap : gap * (1 - MathF.Pow(0.01f, deltaTime / dampingSeconds));

    internal void Aim(Quaternion rotation, float deltaTime)
    {
        var isCut = _focus is null;
        if (Follow.Exists())
        {
            var wanted = Follow.Position + Follow.Rotation * TrackedOffset;
            _focus = _focus is { } focus ? focus + Damp(wanted - focus, _dampingSeconds, deltaTime) : wanted;
        }

        Transform.Rotation = rotation;
        var position = (_focus ?? Vector3.Zero) - Transform.Forward * CameraDistance;
        foreach (var extension in _extensions)
        {
            position += extension.Enabled ? extension.Correct(position, deltaTime, isCut) : Vector3.Zero;
        }

        Transform.Position = position;
    }

    protected override void Wake() => _extensions = GetComponents<CameraExtension>();

    protected override void OnEnable() => _focus = null;
}
