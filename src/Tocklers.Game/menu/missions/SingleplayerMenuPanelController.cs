namespace Tocklers.Game.Menu;

/// <summary>The missions panel: names the next mission, shows its level behind the menu, and starts it.</summary>
public sealed class SingleplayerMenuPanelController : MenuPanelController
{
    [Authored] private Label _playText = null!;

    [Authored] public TocklerButtonController PlayButton { get; private set; } = null!;

    public override UiRect GetDefaultCurrencyDrop() => PlayButton.UiRect;

    public void MissionClicked()
    {
        AudioManager.Instance.StopCurrentMusic();
        MatchManager.Instance.StartMatch(MatchType.MISSION);
    }

    protected override void OnEnable()
    {
        MenuSceneController.MenuInstance?.MissionPreview.Show(true);
        LocalizationManager.OnLanguageChange += SetStage;
        SetStage();
    }

    protected override void OnDisable()
    {
        MenuSceneController.MenuInstance?.MissionPreview.Show(false);
        LocalizationManager.OnLanguageChange -= SetStage;
    }

    private void SetStage()
    {
        WorldConfiguration world = TocklerConfiguration.Instance.MissionsConfiguration.GetWorld(MissionsManager.GetCurrentWorld());
        // The number is the mission's place in its world, the one the pause panel shows, and not the count of missions won.
        int number = MissionsManager.GetCurrentLevel() + 1;
        string mission = $"{LocalizationManager.Instance.GetLocalizedString("Mission")} {number}";
        string place = $"{world.WorldName.Text} {number}/{world.Levels.Length}";
        _playText.Text = $"{mission}\n<color=yellow><size=70%>{place}</size></color>";
    }
}
