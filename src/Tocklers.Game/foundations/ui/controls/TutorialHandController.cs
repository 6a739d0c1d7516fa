namespace Tocklers.Game.Foundations;

/// <summary>The hand that points at the button to press next, and keeps out of sight while a reward is on show.</summary>
public sealed class TutorialHandController : Component
{
    private Transform? _originalParent;
    private CanvasGroup _cg = null!;
    private UIFadeInAnimation _fadeInAnimation = null!;

    /// <summary>What the hand points at, or last pointed at.</summary>
    public UiRect? Target { get; private set; }

    public void Initialise(UiRect target, bool changeParent)
    {
        SceneObject.SetActive(true);
        target.SceneObject.SetActive(true);
        Log.Info($"Showing tutorial hand {target.Name}");
        Target = target;
        Transform.SetParent(changeParent ? target.Transform : _originalParent, keepWorld: false);
    }

    /// <summary>Hides the hand, unless a caller is named and the hand points at something else.</summary>
    public void Hide(UiRect? caller)
    {
        if (Target != null && (caller == null || caller == Target))
        {
            SceneObject.SetActive(false);
            Transform.SetParent(_originalParent, keepWorld: false);
        }
    }

    public bool HasHideCondition()
    {
        UIScreensConfiguration windows = TocklerConfiguration.Instance.UIScreensConfiguration;
        UIScreensManager screens = UIScreensManager.Instance;
        return screens.IsOpen(windows.LootboxOpened) || screens.IsOpen(windows.CharacterUnlocked) || screens.IsOpen(windows.LevelUp);
    }

    protected override void Wake()
    {
        _originalParent = Transform.Parent;
        _cg = RequireComponent<CanvasGroup>();
        _fadeInAnimation = RequireComponent<UIFadeInAnimation>();
    }

    protected override void LateUpdate()
    {
        if (TocklerSceneManager.IsQuittingOrRestarting())
        {
            return;
        }

        if (!Target.Exists() || !Target.SceneObject.ActiveInHierarchy)
        {
            Hide(null);
            return;
        }

        Transform.SetPositionAndRotation(Target.Center, Target.Transform.Rotation);
        _fadeInAnimation.Enabled = !HasHideCondition();
        if (!_fadeInAnimation.Enabled)
        {
            _cg.Alpha = 0f;
        }
    }
}
