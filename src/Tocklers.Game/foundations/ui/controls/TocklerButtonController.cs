/*
 * Adds a press effect, click feedback and tutorial pointing to the plain button. Pointer events
 * only set flags, and Update moves the scale towards the pressed or resting size in real time.
 * Wake records the resting scale and subscribes the feedback, so a subclass that overrides it must
 * call the base.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The game's button: shrinks under the pointer, clicks audibly, and can have the tutorial hand point at it.</summary>
public class TocklerButtonController : Button
{
    private const float PressedShare = 0.9f;
    private const float ScalePerSecond = 2f;

    [Authored] private bool _scaleDownOnPress = true;
    [Authored] private Transform? _target;
    [Authored] private AudioManager.ButtonClickAudioType _clickAudio = AudioManager.ButtonClickAudioType.NORMAL;
    [Authored] private SceneObject? _tutorial;

    private Vector3 _initialScale;
    private ScaleAnimation? _scaleAnimation;
    private bool _pressed;
    /// <summary>
    /// True from a press until the scale is back at rest. Outside that span Update leaves the scale
    /// to other animations.
    /// </summary>
    private bool _springingBack;
    private bool _showingTutorial;

    private static TutorialHandController? Hand => TocklerSceneController.Instance.OrNull()?.TutorialHandController.OrNull();

    private UiRect TutorialAnchor => (_tutorial ?? SceneObject).UiRect;

    public virtual void DisableButton()
    {
        Interactable = false;
        // A button disabled while held would otherwise stay shrunk.
        _pressed = false;
    }

    public virtual void EnableButton() => Interactable = true;

    public void ShowTutorial(bool changeIndicatorParent)
    {
        Hand?.Initialise(TutorialAnchor, changeIndicatorParent);
        Interactable = true;
        _showingTutorial = true;
    }

    public void HideTutorial()
    {
        _showingTutorial = false;
        // The hand ignores this if it has since been pointed at another button's anchor.
        Hand?.Hide(TutorialAnchor);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable)
        {
            _pressed = _springingBack = true;
            // The pulse writes its own scale every frame and would overwrite the shrink.
            _scaleAnimation?.Enabled = false;
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        _pressed = false;
        _scaleAnimation?.Enabled = true;
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        _pressed = false;
    }

    protected override void Wake()
    {
        _target ??= Transform;
        _scaleAnimation = GetComponent<ScaleAnimation>();
        OnClick.AddListener(GiveClickFeedback);

        // An entrance animation that woke first has the scale at zero by now.
        _initialScale = _target.LocalScale == Vector3.Zero ? Vector3.One : _target.LocalScale;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pressed = false;
    }

    protected override void Update()
    {
        if (!_scaleDownOnPress || !_springingBack)
        {
            return;
        }

        Vector3 goal = _pressed ? _initialScale * PressedShare : _initialScale;
        // Y alone decides for the whole vector. A uniform 1 to 0.9 is a vector distance of about
        // 0.17, so at 2 per second the shrink takes some 0.09 s.
        if (_pressed ? _target!.LocalScale.Y > goal.Y : _target!.LocalScale.Y < goal.Y)
        {
            _target.LocalScale = Vector3.MoveTowards(_target.LocalScale, goal, ScalePerSecond * Time.UnscaledDeltaTime);
        }
        else
        {
            // While the button is held this stays true, so that the release can still be animated;
            // once released and back at rest, it ends the work.
            _springingBack = _pressed;
        }
    }

    private void GiveClickFeedback()
    {
        if (TocklerSceneManager.IsQuittingOrRestarting())
        {
            return;
        }

        AudioManager.Instance.ButtonClick(_clickAudio);
        if (_clickAudio != AudioManager.ButtonClickAudioType.NONE)
        {
            FeedbackManager.Instance.ButtonClick();
        }

        if (_showingTutorial)
        {
            HideTutorial();
        }
    }
}
