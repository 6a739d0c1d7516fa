namespace Tocklers.Engine;

/// <summary>Puts its camera where the enabled virtual camera of the highest priority wants it, and blends when that changes.</summary>
public sealed class CameraBrain : Component
{
    [Authored] private List<VirtualCamera> _cameras = [];
    [Authored] private float _blendSeconds = 0.8f;

    private VirtualCamera? _live;
    private Vector3 _blendFrom;
    private float _blendProgress = 1;

    // Ahead of the other late updates, some of which project the world onto the screen.
    protected override int UpdateOrder => -100;

    /// <summary>Ends a running blend with a cut.</summary>
    public void StopBlend() => _blendProgress = 1;

    protected override void LateUpdate()
    {
        // The view keeps gliding while the game is paused, and keeps up while it runs fast.
        var deltaTime = MathF.Max(Time.DeltaTime, Time.UnscaledDeltaTime);
        if (AimCameras(deltaTime) is not { } live)
        {
            return;
        }

        if (live != _live)
        {
            _blendFrom = Transform.Position;
            _blendProgress = _live is null ? 1 : 0;
            _live = live;
        }

        Transform.Position = Vector3.Lerp(_blendFrom, live.Transform.Position, Maths.SmoothStep(0, 1, _blendProgress));
        _blendProgress = MathF.Min(_blendProgress + deltaTime / _blendSeconds, 1);
    }

    private VirtualCamera? AimCameras(float deltaTime)
    {
        VirtualCamera? live = null;
        foreach (var camera in _cameras)
        {
            if (camera.IsActiveAndEnabled)
            {
                camera.Aim(Transform.Rotation, deltaTime);
                live = live is null || camera.Priority > live.Priority ? camera : live;
            }
        }

        return live;
    }
}
