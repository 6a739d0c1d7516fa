namespace Tocklers.Game.Menu;

/// <summary>The arena panel: looks for an opponent, once the player's level has opened it.</summary>
public sealed class MultiplayerMenuPanelController : MenuPanelController
{
    private const int LevelStep = 5;

    [Authored] private SceneObject _unlockedPanel = null!;
    [Authored] private LevelLockedPanelController _levelLockedPanelController = null!;

    [Authored] public TocklerButtonController PlayButton { get; private set; } = null!;

    public static bool IsLocked() => PlayerManager.Instance.GetPlayerLevel() < GetLevelToUnlock();

    /// <summary>The remote minimum at first; a player who has reached it is asked for the next multiple of five.</summary>
    public static int GetLevelToUnlock()
    {
        int minimum = RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.MIN_LEVEL_MULTIPLAYER);
        return PlayerManager.Instance.GetPlayerLevel() < minimum
            ? minimum
            : LevelStep * Maths.RoundToInt((minimum + LevelStep) / (float)LevelStep);
    }

    public override UiRect GetDefaultCurrencyDrop() => PlayButton.UiRect;

    public void MatchClicked()
    {
        // The panel comes first, so that a search that fails at once can close it.
        MenuSceneController.MenuInstance!.MatchmakingPanel.Show();
        MatchManager.Instance.StartMatch(MatchType.MULTIPLAYER);
    }

    public void RefreshLocked()
    {
        _unlockedPanel.SetActive(!IsLocked());
        if (IsLocked())
        {
            _levelLockedPanelController.Show(GetLevelToUnlock());
        }
        else
        {
            _levelLockedPanelController.Hide();
        }
    }

    protected override void OnEnable()
    {
        RefreshLocked();
        EventsManager.Instance.OnPlayerLevelUp += RefreshLocked;
    }

    protected override void OnDisable()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.OnPlayerLevelUp -= RefreshLocked;
        }
    }
}
