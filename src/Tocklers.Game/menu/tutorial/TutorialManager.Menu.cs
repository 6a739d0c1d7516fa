using static Tocklers.Game.Menu.MenuSceneController;

namespace Tocklers.Game.Menu;

// The walk-throughs. Each frame they read the next button off the screen, so that no detour can leave the player stuck.
public sealed partial class TutorialManager
{
    private MenuSceneController? _guidedMenu;

    public void OnMenuStartAfterActions()
    {
        if (MenuInstance is not { } menu || menu == _guidedMenu)
        {
            return;
        }

        switch (GetTutorialStage())
        {
            case TutorialStage.MISSION_REST:
                menu.SingleplayerMenuPanel?.PlayButton.ShowTutorial(changeIndicatorParent: true);
                break;
            case TutorialStage.PASS:
                menu.StartRoutine(Menu2TutorialRoutine(menu));
                break;
            case TutorialStage.UPGRADE:
                menu.StartRoutine(UpgradeTutorialRoutine(menu));
                break;
        }
    }

    private static TocklerButtonController FindTab(MenuSceneController menu, MenuPanel panel) =>
        menu.HeaderButtonControllers.First(tab => tab.PanelId == panel).RequireComponent<TocklerButtonController>();

    private static TocklerButtonController? FindNextTowardsPass(MenuSceneController menu)
    {
        if (menu.TocklerPassDetail.SceneObject.ActiveSelf)
        {
            return menu.TocklerPassDetail.Cards[0].Button;
        }

        if (menu.CharacterDetail.IsShown)
        {
            return menu.CharacterDetail.CloseButton;
        }

        return menu.CurrentPanel == MenuPanel.MISSIONS
            ? menu.SingleplayerMenuPanel?.GetComponentInChildren<TocklerPassButtonController>()?.Button
            : FindTab(menu, MenuPanel.MISSIONS);
    }

    private static TocklerButtonController? FindNextTowardsUpgrade(MenuSceneController menu)
    {
        if (menu.CharacterDetail is { IsShown: true } detail)
        {
            return detail.Character == TutorialCharacter ? detail.UpgradeButton : detail.CloseButton;
        }

        if (menu.CurrentPanel != MenuPanel.CHARACTERS)
        {
            return FindTab(menu, MenuPanel.CHARACTERS);
        }

        var panel = menu.PanelsInstantiated.GetValueOrDefault(MenuPanel.CHARACTERS) as CharactersMenuPanelController;
        CharacterCardController? card = panel?.CharacterCards.FirstOrDefault(card => card.Character == TutorialCharacter);
        return card?.RequireComponent<TocklerButtonController>();
    }

    private IEnumerator<Wait> Menu2TutorialRoutine(MenuSceneController menu)
    {
        yield return Wait.For(GuideThrough(TutorialStage.PASS, menu, FindNextTowardsPass));
        menu.TocklerPassDetail.Hide();

        // The reward is usually a chest, and then the end of its pop-ups brings on the next step.
        if (!menu.RunningMenuOpenActions)
        {
            OnMenuStartAfterActions();
        }
    }

    private IEnumerator<Wait> UpgradeTutorialRoutine(MenuSceneController menu) =>
        GuideThrough(TutorialStage.UPGRADE, menu, FindNextTowardsUpgrade);

    private IEnumerator<Wait> GuideThrough(
        TutorialStage stage, MenuSceneController menu, Func<MenuSceneController, TocklerButtonController?> findNext)
    {
        _guidedMenu = menu;
        var spotlight = new TutorialSpotlight(menu);
        while (GetTutorialStage() == stage)
        {
            spotlight.Follow(findNext(menu));
            yield return Wait.NextFrame;
        }

        spotlight.Release();
        _guidedMenu = null;
    }
}
