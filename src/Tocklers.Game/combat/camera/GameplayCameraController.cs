/*
 * Steers two virtual cameras: one follows the player, and the preview camera takes the view while
 * it is enabled. During a running match, Update sets the rewind tint, rotation, distance and
 * offset of the match camera in turn. The routines fly the preview camera by moving the transform
 * that it follows. RewindStarted and GameRoundStarted switch the _rewinding flag, which decides
 * both the tint and whether the camera leans. Wake must have run before other code uses Instance,
 * as it also finds the components that the public methods need.
 */
namespace Tocklers.Game.Combat;

/// <summary>The match camera: follows the player, leans towards what matters, flies the preview and tints the rewind.</summary>
public sealed class GameplayCameraController : Component, IGameRoundStarted, IGameRewindStarted
{
    public const float UpOffset = 3;
    public const float SecondaryTargetOffset = 0.5f;
    public const float PlayerViewOffset = 1.5f;
    public const float TotalMaxOffset = 5;

    private const float PitchDegrees = 59.5f;
    private const float ZoomMetresPerSecond = 5;
    private const float OpeningTint = 0.5f;
    private const float MinRewindTint = 0.1f;
    private const float FullTintRewindSpeed = 5;
    private const float TintInPerSecond = 4;
    private const float TintOutPerSecond = 2;
    private const float PreviewMetresPerSecond = 20;
    private const float PreviewExtraSeconds = 1;
    private const float PreviewZoomOut = 1.1f;

    public static readonly Quaternion CameraRotation = Quaternion.Euler(PitchDegrees, 0, 0);
    public static readonly Quaternion CameraRotationFlipped = Quaternion.Euler(PitchDegrees, 180, 0);

    [Authored] private VirtualCamera _virtualCamera = null!;
    [Authored] private VirtualCamera _previewCamera = null!;
    [Authored] private ScreenEffect _rewindPPVolume = null!;

    private CameraShakeController _virtualCameraShake = null!;
    private CameraBrain _brain = null!;
    private AudioListener _audioListener = null!;
    private Transform? _secondaryTarget;
    private Routine? _cinematicMoveRoutine;
    private float _cameraDistance;
    private bool _rewinding;
    private bool _isFlipped;

    public static GameplayCameraController Instance { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public Transform? Target => _virtualCamera.Follow;

    public bool HasTarget => Target.Exists();

    public void SetTarget(Transform? target)
    {
        _virtualCamera.Follow = target;
        // Loudness is measured from the followed target and not from the camera, which hangs some
        // way off.
        _audioListener.AttenuationPoint = target;
    }

    public void SetSecondaryTarget(Transform target) => _secondaryTarget = target;

    public void UnsetSecondaryTarget() => _secondaryTarget = null;

    public void Shake(float intensity, float duration) => _virtualCameraShake.Shake(intensity, duration);

    /// <summary>
    /// Only sets a flag that nothing here clears again; the rotation itself changes in the next
    /// Update of a running match.
    /// </summary>
    public void FlipCamera() => _isFlipped = true;

    public void SetCinematicTarget(Transform target, float zoom)
    {
        // A zoom of 2 halves the distance and so brings the camera closer. Zero is not a usable
        // value, as it is the divisor.
        _previewCamera.CameraDistance = _virtualCamera.CameraDistance / zoom;
        _previewCamera.Follow = target;
        _previewCamera.Enabled = true;
    }

    public void MoveCinematicTarget(Vector3 position, float speed)
    {
        // Two moves at once would both pull at the same target, so a new one replaces the old.
        StopRoutine(_cinematicMoveRoutine);
        _cinematicMoveRoutine = StartRoutine(MoveCinematicTargetRoutine(position, speed));
    }

    public void UnsetCinematicTarget() => _previewCamera.Enabled = false;

    /// <summary>Makes the switch between the two cameras that happens in this frame a cut.</summary>
    public void StopBlend() => StartRoutine(StopBlendRoutine());

    /// <summary>
    /// Runs as a routine: it flies a temporary target from start to end, hands the view back to the
    /// match camera and destroys the target. Only the start is pulled in from the far edge.
    /// </summary>
    public IEnumerator<Wait> PreviewRoutine(Vector3 start, Vector3 end)
    {
        var distance = _virtualCamera.CameraDistance;
        start = KeepFarEdgeOutOfView(start, distance);
        // A flight of 40 m takes 40 / 20 + 1 = 3 seconds. The extra second also keeps the divisor
        // in the loop above zero when start and end coincide.
        var seconds = Vector3.Distance(start, end) / PreviewMetresPerSecond + PreviewExtraSeconds;
        var target = new SceneObject("Preview Target").Transform;
        target.Position = start;
        _previewCamera.TrackedOffset = _virtualCamera.TrackedOffset;
        SetCinematicTarget(target, zoom: 1);
        StopBlend();

        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.NextFrame;
            if (!GameplayController.Running)
            {
                yield break;
            }

            progress = MathF.Min(progress + Time.DeltaTime / seconds, 1);
            target.Position = SmoothLerp(start, end, progress);
            // The ping-pong rises to 1 at half way and falls back to 0, so a distance of 20 grows
            // to 22 and is 20 again at the end, equal to the distance it started from.
            _previewCamera.CameraDistance = Maths.SmoothStep(distance, distance * PreviewZoomOut, Maths.PingPong(2 * progress, 1));
        }

        yield return Wait.NextFrame;
        UnsetCinematicTarget();
        target.SceneObject.Destroy();
    }

    public void GameRoundStarted() => _rewinding = false;

    public void RewindStarted(float rewindTarget)
    {
        UnsetSecondaryTarget();
        _rewinding = true;
    }

    protected override void Wake()
    {
        // A second camera is reported but still takes over as Instance.
        if (Instance.Exists())
        {
            Log.Error("Camera already in the scene - " + Instance.Name);
        }

        Instance = this;
        Camera = RequireComponent<Camera>();
        _brain = RequireComponent<CameraBrain>();
        _audioListener = RequireComponent<AudioListener>();
        _virtualCameraShake = _virtualCamera.RequireComponent<CameraShakeController>();
        _cameraDistance = RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.CAMERA_DISTANCE);
        _rewindPPVolume.Enabled = true;
        // The match opens half tinted; without a rewind, CheckRewindPP fades this out in a quarter
        // of a second once the match runs.
        _rewindPPVolume.Weight = OpeningTint;
        Transform.Rotation = CameraRotation;
    }

    protected override void Update()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        CheckRewindPP();
        Transform.Rotation = _isFlipped ? CameraRotationFlipped : CameraRotation;
        CameraDistanceUpdate();
        OffsetUpdate();
    }

    private void CheckRewindPP()
    {
        var weight = _rewindPPVolume.Weight;
        // The time scale is negative in a rewind: at -2.5 the tint aims for 0.1 + 0.9 * 0.5 =
        // 0.55, and at -5 for the full 1. Outside a rewind the value is not used.
        var rewindWeight = Maths.Lerp(MinRewindTint, 1, -MatchClock.TimeScale / FullTintRewindSpeed);
        // Tests the weight from before this step, so the effect stays on until the frame after the
        // tint has reached zero.
        _rewindPPVolume.Enabled = _rewinding || weight > 0;
        _rewindPPVolume.Weight = _rewinding
            ? Maths.MoveTowards(weight, rewindWeight, TintInPerSecond * Time.DeltaTime)
            : Maths.MoveTowards(weight, 0, TintOutPerSecond * Time.DeltaTime);
    }

    /// <summary>
    /// Unscaled time keeps the zoom at the same pace when game time is slowed or stopped.
    /// </summary>
    private void CameraDistanceUpdate() =>
        _virtualCamera.CameraDistance =
            Maths.MoveTowards(_virtualCamera.CameraDistance, _cameraDistance, ZoomMetresPerSecond * Time.UnscaledDeltaTime);

    private void OffsetUpdate()
    {
        if (_rewinding)
        {
            // The lean is dropped at one metre per second, so the view does not jump as the rewind
            // starts.
            _virtualCamera.TrackedOffset = Vector3.MoveTowards(_virtualCamera.TrackedOffset, Vector3.Zero, Time.DeltaTime);
        }
        else if (Target.OrNull() is { } target)
        {
            // The lean is worked out in world axes but stored in the target's own, so it must be
            // converted again whenever the target turns.
            _virtualCamera.TrackedOffset = target.InverseTransformDirection(GetLean(target));
        }
    }

    /// <summary>
    /// Adds up to 3 m towards the gameplay offset target, 0.5 m towards the secondary target and
    /// 1.5 m ahead of the player. These limits sum to exactly TotalMaxOffset, so the final clamp
    /// only takes effect if one of them is raised.
    /// </summary>
    private Vector3 GetLean(Transform target)
    {
        var lean = (GameplayController.Instance.GetCameraOffsetTarget() - target.Position).ClampLength(UpOffset);
        if (_secondaryTarget.Exists())
        {
            lean += (_secondaryTarget.Position - target.Position).ClampLength(SecondaryTargetOffset);
        }

        return (lean + target.Forward * PlayerViewOffset).ClampLength(TotalMaxOffset);
    }

    /// <summary>
    /// Caps the point's Z so that the confined band above the view's centre ends at the level's far
    /// edge: with the edge at 50 and a reach of 12, Z is at most 38. Without a bounding volume the
    /// point stays as it is.
    /// </summary>
    private Vector3 KeepFarEdgeOutOfView(Vector3 point, float distance)
    {
        if (IngameSceneController.IngameInstance?.CameraBoundingVolume.OrNull() is not { } volume)
        {
            return point;
        }

        var far = TocklerCameraConfiner.GetVerticalViewDistanceFromTarget(Camera, distance).Y;
        return point.WithZ(MathF.Min(point.Z, volume.Bounds.Max.Z - far));
    }

    private IEnumerator<Wait> MoveCinematicTargetRoutine(Vector3 position, float speed)
    {
        // The target is read anew each frame, so the move ends if it is gone. The threshold is a
        // squared distance, which makes it 0.00001 m.
        while (_previewCamera.Follow.OrNull() is { } target && Vector3.DistanceSquared(target.Position, position) >= 1e-10f)
        {
            target.Position = Vector3.MoveTowards(target.Position, position, speed * Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> StopBlendRoutine()
    {
        _brain.StopBlend();
        yield return Wait.NextFrame;
        // The second call ends a blend that only began after the first one, later in the same
        // frame.
        _brain.StopBlend();
    }

    /// <summary>Eases twice over, so that the flight lingers at both ends.</summary>
    private static Vector3 SmoothLerp(Vector3 start, Vector3 end, float t) =>
        Vector3.Lerp(start, end, Maths.SmoothStep(0, 1, Maths.SmoothStep(0, 1, Maths.Clamp01(t))));
}
