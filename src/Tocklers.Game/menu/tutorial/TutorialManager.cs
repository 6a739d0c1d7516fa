/*
 * Works out which step of the guided start is due from the current world, level, pass and upgrade
 * costs, and prepares the lootbox drops for it. GetTutorialStage reads the managers afresh at each
 * call, so the stage moves as soon as they change and can fall back from UPGRADE if coins are
 * spent. OnAwake hooks up two menu events: MenuStarted sets the drops, and OnMenuStartAfterActions
 * starts the matching walk-through.
 */
namespace Tocklers.Game.Menu;

/// <summary>Guides a new player through the first missions, the first pass reward and the first upgrade.</summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    private const int TutorialWorld = 0;
    private const byte TutorialCharacterId = 2;
    private const byte GiftCharacterId = 7;
    private const int GiftHardCurrency = 1;
    private const int GiftExperience = 11;

    private static PlayerCharacter TutorialCharacter => FindCharacter(TutorialCharacterId);

    private static int UpgradeSoftPrice => CharactersManager.Instance.GetSoftCurrencyForNextPower(1);

    public bool IsInMissionTutorial() => MissionsManager.GetCurrentWorld() == TutorialWorld;

    /// <summary>The first missions follow each other without the menu in between.</summary>
    public bool GoDirectlyToMission() => GetTutorialStage() < TutorialStage.MISSION_REST;

    public TutorialStage GetTutorialStage()
    {
        if (!IsInMissionTutorial())
        {
            return TutorialStage.DONE;
        }

        // The level number is used as the stage itself, so the order of the enum matters: level 1
        // is MISSION_2, while level 3 and above go on to the checks below.
        if ((TutorialStage)MissionsManager.GetCurrentLevel() is var mission and < TutorialStage.MISSION_REST)
        {
            return mission;
        }

        // Checked before the upgrade, so a player who can already pay for one is still led to the
        // pass first.
        if (TocklerPassManager.Instance.IsUnlocked() && TocklerPassManager.Instance.GetCollectedSteps(gold: false) <= 0)
        {
            return TutorialStage.PASS;
        }

        return CanPayFirstUpgrade() ? TutorialStage.UPGRADE : TutorialStage.MISSION_REST;
    }

    /// <summary>Makes the next lootbox hold just what the first upgrade costs, and a new friend.</summary>
    public void OverrideSecondLootbox()
    {
        var gift = FindCharacter(GiftCharacterId);
        // The coins and the tutorial character's cards match the amounts that CanPayFirstUpgrade
        // asks for, so this drop alone covers that upgrade. The gift character gets half its cost,
        // rounded down: a cost of 5 gives 2 cards.
        RewardsManager.Instance.OverrideNextDrops(
        [
            new() { Currency = CurrencyType.SOFT, Amount = UpgradeSoftPrice },
            new() { Currency = CurrencyType.HARD, Amount = GiftHardCurrency },
            new() { Currency = CurrencyType.EXPERIENCE, Amount = GiftExperience },
            new() { Character = gift, Amount = GetFirstUpgradeCards(gift) / 2 },
            new() { Character = TutorialCharacter, Amount = GetFirstUpgradeCards(TutorialCharacter) },
        ]);
    }

    protected override void OnAwake()
    {
        EventsManager.Instance.OnMenuStart += MenuStarted;
        EventsManager.Instance.OnMenuStartAfterActions += OnMenuStartAfterActions;
    }

    private static PlayerCharacter FindCharacter(byte id) =>
        TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(id)!;

    private static int GetFirstUpgradeCards(PlayerCharacter character) =>
        CharactersManager.Instance.GetCardsForNextPower(1, character.Rarity);

    /// <summary>
    /// The power must be exactly 1, so the UPGRADE stage ends once the character has been upgraded,
    /// however many cards and coins are left.
    /// </summary>
    private static bool CanPayFirstUpgrade() =>
        CharactersManager.Instance.GetCharacterPower(TutorialCharacter) == 1
        && CharactersManager.Instance.GetCharacterCards(TutorialCharacter) >= GetFirstUpgradeCards(TutorialCharacter)
        && CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT) >= UpgradeSoftPrice;

    private void MenuStarted()
    {
        if (GetTutorialStage() is TutorialStage.PASS or TutorialStage.UPGRADE)
        {
            OverrideSecondLootbox();
        }
    }
}
