using static Tocklers.Game.Menu.MenuSceneController;

namespace Tocklers.Game.Menu;

// The walk-throughs of the first pass claim and of the first upgrade, step by step.
public sealed partial class TutorialManager
{
    private const float CardLookSeconds = 0.5f;
    private const float AfterClaimSeconds = 1f;

    // One walk-through at a time: a panel switch during one raises the menu's start event again.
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

    /// <summary>Makes every button of the scene, hidden ones too, refuse clicks, but the exception.</summary>
    /// <returns>The buttons that it changed.</returns>
    public List<Button> DisableAllButtons(Button? exception)
    {
        List<Button> buttons = Scene.FindAll<Button>(includeInactive: true).FindAll(button => button != exception && button.Interactable);
        buttons.ForEach(button => button.Interactable = false);
        return buttons;
    }

    private static TocklerButtonController FindTab(MenuSceneController menu, MenuPanel panel) =>
        menu.HeaderButtonControllers.First(tab => tab.PanelId == panel).RequireComponent<TocklerButtonController>();

    private static CharacterCardController? FindTutorialCard(MenuSceneController menu) =>
        (menu.PanelsInstantiated.GetValueOrDefault(MenuPanel.CHARACTERS) as CharactersMenuPanelController)?.CharacterCards
            .FirstOrDefault(card => card.Exists() && card.Character == TutorialCharacter);

    private IEnumerator<Wait> Menu2TutorialRoutine(MenuSceneController menu)
    {
        _guidedMenu = menu;
        var spotlight = new TutorialSpotlight(menu, this);
        TocklerPassDetailController detail = menu.TocklerPassDetail;
        TocklerPassButtonController? passButton = null;
        while (!detail.SceneObject.ActiveSelf)
        {
            passButton = passButton.OrNull() ?? Scene.Find<TocklerPassButtonController>(includeInactive: true);
            spotlight.Follow(passButton?.Button);
            yield return Wait.NextFrame;
        }

        while (GetTutorialStage() == TutorialStage.PASS)
        {
            spotlight.Follow(detail.Cards.Count > 0 ? detail.Cards[0].Button : null);
            yield return Wait.NextFrame;
        }

        spotlight.Release();
        detail.Hide();
        yield return Wait.RealSeconds(AfterClaimSeconds);
        if (Scene.Find<LootboxOpenedMenuPanelController>(includeInactive: true) is { } lootbox)
        {
            yield return Wait.Until(() => !lootbox.Exists() || !lootbox.SceneObject.ActiveInHierarchy);
            yield return Wait.RealSeconds(AfterClaimSeconds);
        }

        if (Scene.Find<CharacterUnlockedPanelController>(includeInactive: true) is { } unlocked)
        {
            yield return Wait.Until(() => !unlocked.Exists() || !unlocked.SceneObject.ActiveInHierarchy);
        }

        _guidedMenu = null;
        OnMenuStartAfterActions();
    }

    private IEnumerator<Wait> UpgradeTutorialRoutine(MenuSceneController menu)
    {
        _guidedMenu = menu;
        var spotlight = new TutorialSpotlight(menu, this);
        TocklerButtonController tab = FindTab(menu, MenuPanel.CHARACTERS);
        while (menu.CurrentPanel != MenuPanel.CHARACTERS)
        {
            spotlight.Follow(tab);
            yield return Wait.NextFrame;
        }

        // Nothing is held while the card is looked for: it may need a scroll, a filter or a way back to this panel.
        spotlight.Release();
        CharacterCardController? card = null;
        while (card is null)
        {
            yield return Wait.RealSeconds(CardLookSeconds);
            card = FindTutorialCard(menu);
            if (card is not null && !spotlight.BringIntoView(card.RequireComponent<TocklerButtonController>()))
            {
                card = null;
            }
        }

        TopUpForFirstUpgrade();
        CharacterDetailPanelController detail = menu.CharacterDetail;
        while (GetTutorialStage() == TutorialStage.UPGRADE)
        {
            // Only the tutorial character's panel leads on; over any other the card cannot be pressed, and the player is free to close it.
            bool upgradeShown = detail.IsShown && detail.Character == TutorialCharacter;
            card = FindTutorialCard(menu) ?? card;
            spotlight.Follow(upgradeShown ? detail.UpgradeButton : card?.RequireComponent<TocklerButtonController>());
            yield return Wait.NextFrame;
        }

        spotlight.Release();
        _guidedMenu = null;
    }

    // The walk-through must end in an upgrade, whatever the player spent on the way; one made meanwhile is not paid for twice.
    private static void TopUpForFirstUpgrade()
    {
        if (CharactersManager.Instance.GetCharacterPower(TutorialCharacter) != 1)
        {
            return;
        }

        int cardsShort = GetFirstUpgradeCards(TutorialCharacter) - CharactersManager.Instance.GetCharacterCards(TutorialCharacter);
        if (cardsShort > 0)
        {
            CharactersManager.Instance.AddCharacterCards(TutorialCharacter, cardsShort);
        }

        int coinsShort = UpgradeSoftPrice - CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT);
        if (coinsShort > 0)
        {
            CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, coinsShort);
        }
    }
}
