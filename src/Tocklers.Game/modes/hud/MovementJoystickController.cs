namespace Tocklers.Game.Modes;

/// <summary>A stick that appears where the pointer goes down; the keys and a pad stand in for it while it is not held.</summary>
public sealed class MovementJoystickController : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static MovementJoystickController? _shown;

    [Authored] private UiRect _joystickBackground = null!;
    [Authored] private UiRect _joystickHandle = null!;

    /// <summary>Waits in the corner while the pointer is up, naming the keys and moving with them.</summary>
    [Authored] private UiRect _restingStick = null!;
    [Authored] private UiRect _restingHandle = null!;

    private bool _held;
    private Vector2 _drag;

    /// <summary>The deflection, at most 1 long. Keys are read when asked for, as characters move before any update runs.</summary>
    public static Vector2 Input => _shown is null ? Vector2.Zero : _shown._held ? _shown._drag : ReadKeysAndPad();

    /// <summary>The player holds the stick, a movement key or the pad's stick, even before there is a character to steer.</summary>
    public static bool IsSteering => _shown?._held == true || ReadKeysAndPad() != Vector2.Zero;

    public void OnPointerDown(PointerEvent pointer)
    {
        _held = true;
        _joystickBackground.Transform.Position = new Vector3(pointer.Position, 0f);
        _joystickBackground.SceneObject.SetActive(true);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_held)
        {
            return;
        }

        var halfSize = _joystickBackground.Rect.Size / 2f;
        _drag = (_joystickBackground.ScreenToLocal(pointer.Position) / halfSize.X).ClampLength(1f);
        _joystickHandle.AnchoredPosition = _drag * halfSize;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnEnable() => _shown = this;

    protected override void OnDisable()
    {
        _shown = null;
        Release();
    }

    protected override void Update()
    {
        _restingStick.SceneObject.SetActive(!_held && !MatchClock.IsPaused && !MatchClock.IsRewinding);
        _restingHandle.AnchoredPosition = Input * (_restingStick.Size - _restingHandle.Size) / 2f;
    }

    private static Vector2 ReadKeysAndPad()
    {
        var keys = new Vector2(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left), Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));
        return (keys + Engine.Input.Stick).ClampLength(1f);
    }

    private static float Axis(Key letter, Key arrow) => Engine.Input.IsHeld(letter) || Engine.Input.IsHeld(arrow) ? 1f : 0f;

    private void Release()
    {
        _held = false;
        _joystickBackground.SceneObject.SetActive(false);
        _joystickHandle.AnchoredPosition = Vector2.Zero;
    }
}
