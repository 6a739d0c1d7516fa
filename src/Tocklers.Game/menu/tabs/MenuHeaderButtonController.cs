/*
 * Widens a menu tab and lifts its icon while its panel is the current one, and decides when its
 * badge is checked. A click only asks the menu for the panel; the tab itself changes when
 * OnMenuPanelChanged reports a panel number, which MenuChanged compares with PanelId. SetActivated
 * then records the state, starts the animation and updates the badge. Subclasses override
 * CheckNotifications and can read Activated to settle their own badge.
 */
namespace Tocklers.Game.Menu;

/// <summary>The tab of one main panel. While its panel shows, it is wider and its icon is lifted and tilted.</summary>
public class MenuHeaderButtonController : Component
{
    private const float AnimationSeconds = 0.2f;
    private const float FirstBadgeCheckSeconds = 1f;
    private const float ActiveWidthFactor = 1.3f;

    private static readonly Look ActiveLook = new(Tilt: 3f, Scale: 1.15f, Lift: new Vector2(-2f, 35f), Focus: 1f);
    private static readonly Look IdleLook = new(Tilt: 0f, Scale: 0.95f, Lift: Vector2.Zero, Focus: 0f);

    [Authored] private Image _icon = null!;
    [Authored] private CanvasGroup _focus = null!;

    private CanvasGroup _cg = null!;
    private Routine? _animationCoroutine;
    private float _defaultWidth;
    private Vector2 _defaultPosition;
    /// <summary>
    /// The look last put on screen, even halfway through an animation, so that the next animation
    /// starts from there without a jump.
    /// </summary>
    private Look _look = IdleLook;

    [Authored] public MenuSceneController.MenuPanel PanelId { get; private set; } = MenuSceneController.MenuPanel.MISSIONS;

    [Authored] public SceneObject Notification { get; private set; } = null!;

    protected bool Activated { get; private set; }

    public void Clicked() => MenuSceneController.MenuInstance!.SetCurrentMenuPanel(PanelId).Forget();

    public void SetActivated(bool on)
    {
        // An inactive tab ignores the change altogether: Activated, too, keeps its old value.
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Activated = on;
        _cg.Interactable = !on;
        StopRoutine(_animationCoroutine);
        _animationCoroutine = StartRoutine(AnimateIcon(on));
        if (on)
        {
            Notification.SetActive(false);
        }
        else
        {
            // Must run after Activated is set, because overrides read it.
            CheckNotifications();
        }
    }

    protected virtual void CheckNotifications() => Notification.SetActive(false);

    protected override void Wake()
    {
        RequireComponent<Button>().OnClick.AddListener(Clicked);
        _cg = SceneObject.AddComponent<CanvasGroup>();
        EventsManager.Instance.OnMenuPanelChanged += MenuChanged;
        _defaultPosition = _icon.UiRect.AnchoredPosition;
        _defaultWidth = this.UiRect.Width;
        Notification.SetActive(false);
    }

    protected override void Start() => CallLater(CheckNotifications, FirstBadgeCheckSeconds);

    protected override void OnDestroy()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.OnMenuPanelChanged -= MenuChanged;
        }
    }

    private void MenuChanged(int menu) => SetActivated(menu == (int)PanelId);

    private IEnumerator<Wait> AnimateIcon(bool on)
    {
        // This method is no iterator, so the start values are read at the call, after the old
        // animation was stopped.
        Look from = _look;
        float fromWidth = this.UiRect.Width;
        // Both targets come from the width measured in Wake, so switching back and forth does not
        // add up: 200 goes to 260 and back to 200.
        float toWidth = on ? _defaultWidth * ActiveWidthFactor : _defaultWidth;
        return UIMotion.Play(AnimationSeconds, progress =>
        {
            Show(Look.Lerp(from, on ? ActiveLook : IdleLook, progress));
            this.UiRect.Width = Maths.SmoothStep(fromWidth, toWidth, progress);
        });
    }

    private void Show(Look look)
    {
        _look = look;
        _icon.Transform.LocalRotation = Quaternion.Euler(0f, 0f, look.Tilt);
        _icon.Transform.LocalScale = new Vector3(look.Scale);
        _icon.UiRect.AnchoredPosition = _defaultPosition + look.Lift;
        _focus.Alpha = look.Focus;
    }

    private readonly record struct Look(float Tilt, float Scale, Vector2 Lift, float Focus)
    {
        /// <summary>
        /// Halfway from idle to active, t = 0.5 gives tilt 1.5, scale 1.05, lift (-1, 17.5) and
        /// focus 0.5.
        /// </summary>
        public static Look Lerp(Look a, Look b, float t) => new(
            Maths.Lerp(a.Tilt, b.Tilt, t),
            Maths.Lerp(a.Scale, b.Scale, t),
            Vector2.Lerp(a.Lift, b.Lift, t),
            Maths.Lerp(a.Focus, b.Focus, t));
    }
}
