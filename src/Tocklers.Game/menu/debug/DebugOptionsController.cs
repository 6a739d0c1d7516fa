/*
 * Changes the player's account, currencies, characters and running game through the game's own
 * managers. Most shortcuts act at once, but winning may first have to start a mission, so it runs
 * as a routine on the account manager. Shortcuts that need a running game do nothing without one.
 */
namespace Tocklers.Game.Menu;

/// <summary>The developer's panel of shortcuts.</summary>
public sealed class DebugOptionsController : Component
{
    private const int UltraBoxId = 4;
    private const ushort AddedEnergy = 5;
    private const int ResetPower = 2;
    private const float MissionSettleSeconds = 1f;

    /// <summary>While set, bodies and health bars do not flash when hit.</summary>
    public static bool DisabledHitEffect { get; set; }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void DisableHitEffects() => DisabledHitEffect = true;

    public void WinMission() => Win(skipToEndOfWorld: false);

    public void WinWorld() => Win(skipToEndOfWorld: true);

    public void DeletePlayer()
    {
        Hide();
        AccountManager.Instance.DeleteAccount();
    }

    public void KillPlayer()
    {
        if (GameplayController.Running)
        {
            Hide();
            GameplayController.Instance.KillPlayer();
        }
    }

    public void DepleteSoftCurrency() => Deplete(CurrencyType.SOFT);

    public void DepleteHardCurrency() => Deplete(CurrencyType.HARD);

    /// <summary>
    /// Sets default characters back to power 2 and the other unlocked ones to 0, and removes the
    /// cards of both.
    /// </summary>
    public void RemoveCharacters()
    {
        CharactersManager collection = CharactersManager.Instance;
        foreach (PlayerCharacter character in collection.GetUnlockedCharacters())
        {
            collection.SetCharacterPower(character, CharactersManager.DefaultChars.Contains(character.CharacterId) ? ResetPower : 0);
            collection.RemoveCharactersCard(character);
        }
    }

    public void DropUltraCapsule()
    {
        RewardsManager.Instance.AddDroppedLootbox(TocklerConfiguration.Instance.LootboxesConfiguration.FindBox(UltraBoxId)!);
        Hide();
    }

    public void AddEnergy()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        GameplayController.Instance.AddEnergyLocalPlayer(AddedEnergy);
        // An offer of characters that is already on screen is shuffled after the energy is added;
        // a hidden or missing one is left alone.
        if (IngameUIController.IngameInstance?.CharacterSelection is { SceneObject.ActiveInHierarchy: true } offer)
        {
            offer.Shuffle();
        }
    }

    /// <summary>
    /// Spends exactly the current balance, so a balance of 120 is a purchase for 120.
    /// </summary>
    private static void Deplete(CurrencyType type) =>
        CurrencyManager.Instance.SpendCurrency(type, CurrencyManager.Instance.GetCurrencyAmount(type));

    /// <summary>
    /// Wins the mission being played, or starts one from the menu and wins that. In any other kind
    /// of match it throws, since starting a mission there would cut into a running game.
    /// </summary>
    private static IEnumerator<Wait> WinRoutine(bool skipToEndOfWorld)
    {
        if (!TocklerSceneController.Instance.IsInMission())
        {
            if (TocklerSceneController.Instance.IsInGame())
            {
                throw new NotImplementedException("Can not win mission while playing something else");
            }

            MatchManager.Instance.StartMatch(MatchType.MISSION);
            // DebugWin needs the mission's controller, so the routine waits for the mission scene
            // and then one more real second, which passes even if game time is scaled.
            yield return Wait.Until(() => TocklerSceneController.Instance.IsInMission());
            yield return Wait.RealSeconds(MissionSettleSeconds);
        }

        if (skipToEndOfWorld)
        {
            MissionsManager.SetDebugEndOfWorld();
        }

        MissionGameplayController.MissionInstance!.DebugWin();
    }

    // The account manager outlives the change from the menu to the mission.
    private void Win(bool skipToEndOfWorld)
    {
        Hide();
        AccountManager.Instance.StartRoutine(WinRoutine(skipToEndOfWorld));
    }
}
