namespace Tocklers.Game.Foundations;

/// <summary>The one controller of a scene: lights it, raises and lowers the curtain, and finds its shared widgets.</summary>
public abstract class TocklerSceneController : Component
{
    public static readonly Color DefaultSkyColor = new(0.6875f, 0.6875f, 0.6875f, 1f);
    public static readonly Color DefaultEquatorColor = new(0.40234375f, 0.40234375f, 0.40234375f, 1f);
    public static readonly Color DefaultGroundColor = new(0.140625f, 0.140625f, 0.140625f, 1f);

    private const int TurnPollMilliseconds = 20;
    private const int FadePollMilliseconds = 16;

    /// <summary>During a scene load this is still the old, destroyed controller.</summary>
    public static TocklerSceneController Instance { get; private set; } = null!;

    public ConfirmDialogController? ConfirmDialogController { get; private set; }

    public LanguageSelectionController? LanguageSelectionController { get; private set; }

    public TutorialHandController? TutorialHandController { get; private set; }

    public ToastMessageController? ToastMessageController { get; private set; }

    /// <summary>Whether the curtain is loading something, so that a second request waits for the first.</summary>
    public bool CurrentlyLoading { get; private set; }

    private static LoadingPanelController? Curtain => TocklerSceneManager.Instance.LoadingPanelController.OrNull();

    public abstract bool IsInGame();

    public virtual bool IsInMission() => false;

    /// <summary>Calls <paramref name="onDone"/> once the curtain covers the screen; never, if the scene is gone by then.</summary>
    public async Task ExitScene(Action onDone)
    {
        await StartLoadingIndicator();
        while (this.Exists() && Curtain is { } curtain && LoadingPanelController.CurrentAlpha < 1f)
        {
            // A window that finishes opening meanwhile lowers the curtain, which would otherwise never cover the screen.
            curtain.ShowLoading(true);
            await Time.Delay(FadePollMilliseconds);
        }

        if (this.Exists())
        {
            onDone();
        }
    }

    /// <summary>Waits for its turn and raises the curtain. Cancelled when the scene goes away first.</summary>
    public async Task StartLoadingIndicator()
    {
        while (CurrentlyLoading)
        {
            await Time.Delay(TurnPollMilliseconds);
            if (!this.Exists())
            {
                throw new OperationCanceledException();
            }
        }

        CurrentlyLoading = true;
        Curtain?.ShowLoading(true);
    }

    public void StopLoadingIndicator()
    {
        CurrentlyLoading = false;
        Curtain?.ShowLoading(false);
    }

    public void ShowToastMessage(string message, ToastType type)
    {
        if (ToastMessageController.Exists())
        {
            ToastMessageController.SceneObject.SetActive(false);
            ToastMessageController.ShowMessage(message, type);
        }
    }

    protected static void SetAmbientLight(Color sky, Color equator, Color ground)
    {
        Lighting.SkyColor = sky;
        Lighting.EquatorColor = equator;
        Lighting.GroundColor = ground;
    }

    protected override void Wake()
    {
        if (Instance.OrNull() is { } other)
        {
            Log.Error($"Duplicate SceneController: {other.Name}");
        }

        Instance = this;
        ToastMessageController = Scene.Find<ToastMessageController>(includeInactive: true);
        ConfirmDialogController = Scene.Find<ConfirmDialogController>(includeInactive: true);
        LanguageSelectionController = Scene.Find<LanguageSelectionController>(includeInactive: true);
        TutorialHandController = Scene.Find<TutorialHandController>(includeInactive: true);
    }

    protected override void Start()
    {
        StopLoadingIndicator();
        SetLighting();
    }

    protected virtual void SetLighting() => SetAmbientLight(DefaultSkyColor, DefaultEquatorColor, DefaultGroundColor);
}
