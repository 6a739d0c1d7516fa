/*
 * Fades the dark layer in or out each frame on unscaled time, while ShowBlackout and Hide only set
 * the goal that Update works towards.
 */
namespace Tocklers.Game.Menu;

/// <summary>Darkens the menu but for a hole, which glides to the control that the player is to press.</summary>
public sealed class BlackoutController : Component
{
    private const float ShownOpacity = 0.5f;
    private const float FadeInPerSecond = 3f;
    private const float FadeOutPerSecond = 4f;
    private const float GlidePerSecond = 5f;

    [Authored] private Transform _middle = null!;

    private CanvasGroup _cg = null!;
    private Vector3 _targetPosition;
    private bool _hiding;

    public void ShowBlackout(Vector3 position)
    {
        // A blackout that was off starts with its hole in place; one still showing, even while
        // fading out, glides over from where it is.
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
            _middle.Position = position;
        }

        _hiding = false;
        _targetPosition = position;
    }

    public void Hide() => _hiding = true;

    protected override void Wake() => _cg = RequireComponent<CanvasGroup>();

    protected override void Update()
    {
        float seconds = Time.UnscaledDeltaTime;
        if (_hiding)
        {
            _cg.Alpha = Maths.MoveTowards(_cg.Alpha, 0f, FadeOutPerSecond * seconds);
            SceneObject.SetActive(_cg.Alpha > 0f);
        }
        else
        {
            _cg.Alpha = Maths.MoveTowards(_cg.Alpha, ShownOpacity, FadeInPerSecond * seconds);
            // Covers a share of the remaining way, about a twelfth at 60 frames a second; the
            // clamp keeps a frame longer than 0.2 seconds from overshooting.
            _middle.Position = Vector3.LerpClamped(_middle.Position, _targetPosition, GlidePerSecond * seconds);
        }
    }
}
