namespace Tocklers.Game.Modes;

/// <summary>The mission's screen: the shared in-match UI plus the win, fail, pause, narrator and shop panels.</summary>
public sealed class MissionUIController : IngameUIController
{
    public static MissionUIController? MissionInstance => IngameInstance as MissionUIController;

    public MissionWinPanelController MissionWin { get; private set; } = null!;

    public MissionFailPanelController MissionFail { get; private set; } = null!;

    public MissionPausePanelController MissionPause { get; private set; } = null!;

    public NarratorGameplayPanelController Narrator { get; private set; } = null!;

    public IngameShopController InGameShop { get; private set; } = null!;

    public void PauseClicked()
    {
        MissionGameplayController.MissionInstance!.MissionPausePressed(true);
        MissionPause.SceneObject.SetActive(true);
    }

    public void DisableExit() => MissionPause.DisableExit();

    public void DisableRestart() => MissionPause.DisableRestart();

    /// <summary>Puts away what belongs to the fight, so that the win or fail panel has the screen to itself.</summary>
    public void ClearForResult()
    {
        ShowTopBar(false);
        UiControls.Disable();
        CharacterSelection.SceneObject.SetActive(false);
    }

    protected override void Wake()
    {
        base.Wake();
        MissionWin = FindPart<MissionWinPanelController>();
        MissionFail = FindPart<MissionFailPanelController>();
        MissionPause = FindPart<MissionPausePanelController>();
        Narrator = FindPart<NarratorGameplayPanelController>();
        InGameShop = FindPart<IngameShopController>();
    }
}
