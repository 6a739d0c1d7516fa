namespace Tocklers.Playtest;

/// <summary>Finds the way from any screen into a mission, by input alone.</summary>
public sealed class Navigator(GameDriver game)
{
    private const float LongestWaySeconds = 300f;
    private const int FramesPerClick = 20;
    private const double HandPatienceSeconds = 10;

    private double? _awaitingSince;

    /// <summary>What the player does in the menu, once it is free of pop-ups, before pressing play.</summary>
    public Action? InMenu { get; init; }

    /// <summary>The steps of the menu's tutorial that the menu was in while the bot found its way.</summary>
    public HashSet<TutorialStage> StagesSeen { get; } = [];

    /// <summary>The steps of the menu's tutorial in which the bot went where the hand pointed.</summary>
    public HashSet<TutorialStage> StagesFollowed { get; } = [];

    private static bool IsInOpenMission =>
        Scene.ActiveIndex == SceneIndex.Mission && MissionGameplayController.MissionInstance.OrNull()?.Stage is MissionStage.PREVIEW or MissionStage.PLAY
        && UiInput.ReachableButtons().TrueForAll(reachable => reachable.Button.GetComponentInParent<MissionUIController>() != null)
        && !MissionGameplayController.MissionInstance!.IsPausePanelOpen;

    /// <summary>True while the menu's tutorial has a step to lead the player through.</summary>
    public static bool IsGuided => TutorialManager.Instance.GetTutorialStage() is TutorialStage.PASS or TutorialStage.UPGRADE;

    /// <summary>
    /// Once the pop-ups are gone the hand may take a moment to come, or to find the card that it will point at; a player waits for it,
    /// for a while.
    /// </summary>
    private bool IsAwaitingHand
    {
        get
        {
            bool awaiting = game.PointedAt == null && IsGuided && MenuSceneController.MenuInstance is { RunningMenuOpenActions: false };
            _awaitingSince = awaiting ? _awaitingSince ?? Time.RealTime : null;
            return awaiting && Time.RealTime - _awaitingSince < HandPatienceSeconds;
        }
    }

    // There, Enter would start a search for an opponent rather than lead to a mission.
    private bool IsOnArenaTab => game.CanClick("arena/Open/Fight");

    public void GoToMission()
    {
        double deadline = Time.RealTime + LongestWaySeconds;
        bool visitedMenu = false;
        while (!IsInOpenMission)
        {
            if (Time.RealTime > deadline)
            {
                throw new PlaytestException($"No way leads to a mission. {game.DescribeScreen()}");
            }

            if (!visitedMenu && game.CanClick("Play"))
            {
                visitedMenu = true;
                InMenu?.Invoke();
            }

            if (Scene.ActiveIndex == SceneIndex.Menu)
            {
                StagesSeen.Add(TutorialManager.Instance.GetTutorialStage());
            }

            TakeOneStep();
            game.Step(FramesPerClick);
        }
    }

    private void TakeOneStep()
    {
        if (Scene.Find<AgeSelectionDialogController>()?.GetComponentInChildren<Slider>() is { } age)
        {
            game.Drag(age.UiRect.Center.XY, Screen.Size);
        }

        if (IsAwaitingHand)
        {
            return;
        }

        bool clicked = (game.PointedAt is { } pointedAt && FollowHand(pointedAt))
            || game.TryClick("Play")
            || game.TryClick("Exit")
            || game.TryClick("GiveUp")
            || (IsOnArenaTab && game.TryClick("Tabs/Missions"))
            || game.TryClick(button => button.Shortcut.Contains(Key.Escape))
            || game.TryClick(button => button.Shortcut.Contains(Key.Enter))
            || game.TryClick("Missions");
        if (!clicked)
        {
            game.Click(Screen.Size / 2f);
        }
    }

    private bool FollowHand(Button pointedAt)
    {
        TutorialStage stage = TutorialManager.Instance.GetTutorialStage();
        bool clicked = game.TryClick(pointedAt);
        if (clicked)
        {
            StagesFollowed.Add(stage);
        }

        return clicked;
    }
}
