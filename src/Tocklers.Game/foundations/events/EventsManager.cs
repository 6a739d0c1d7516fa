namespace Tocklers.Game.Foundations;

/// <summary>The event hub: how managers and screens tell each other about changes without knowing each other.</summary>
public sealed class EventsManager : Singleton<EventsManager>
{
    /// <summary>Carries the new <see cref="MenuSceneController.MenuPanel"/>.</summary>
    public Action<int>? OnMenuPanelChanged;
    public Action? OnMenuStartAfterActions;
    public Action? OnMenuStart;
    public Action? OnMissionStart;
    public Action? RewardedAvailabilityChanged;
    public Action<PlayerCharacter>? CharacterUpgraded;
    public Action<PlayerCharacter>? CharacterSelected;
    public Action<PlayerCharacter>? CharacterSelectionShown;
    public Action<PlayerCharacter>? CharacterUsedMissionWin;
    public Action? RewindStarted;
    public Action<MissionGameplayController.MissionCompletedData>? MissionCompleted;
    public Action? QuestsChanged;
    public Action? NicknameChanged;
    public Action? TocklerPassGoldenStatusChange;
    public Action? NoAdsStatusChange;
    public Action? MissionWinExitPressed;
    public Action? OnCurrencyChanged;

    /// <summary>Carries the change, which is negative for a spend.</summary>
    public Action<CurrencyType, int>? OnCurrencyTypeChanged;
    public Action? OnPlayerLevelUp;
    public Action? DailyRewardClaimed;
}
