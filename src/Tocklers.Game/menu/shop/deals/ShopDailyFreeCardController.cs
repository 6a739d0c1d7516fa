/*
 * Offers five free cards of one character, and offers them again once more than 20 hours have
 * passed since they were taken. The character's id and the time of the last claim are kept in the
 * save, and Refresh draws the card from them on enabling and after a click.
 */
namespace Tocklers.Game.Menu;

/// <summary>A few free cards of one of the player's characters, back some hours after they were taken.</summary>
public sealed class ShopDailyFreeCardController : ShopDailyCardController
{
    private const int FreeCards = 5;
    private const int WaitHours = 20;

    [Authored] private SceneObject _notification = null!;

    private static long Now => BackendManager.Instance.GetSafeTime().ToFileTimeUtc();

    /// <summary>
    /// A time of 0 means that nothing was taken yet. Both times are UTC file times in ticks of 100
    /// ns, so the 20 hours are 720,000,000,000 ticks.
    /// </summary>
    public static bool HasFreeDeal() => State.shpDaiFreeT == 0 || State.shpDaiFreeT < Now - WaitHours * TimeSpan.TicksPerHour;

    public void Clicked()
    {
        if (HasFreeDeal())
        {
            State.shpDaiFreeChr = 0;
            State.shpDaiFreeT = Now;
            Collect();
        }

        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private static DailyDealData GetFreeDeal()
    {
        PlayerCharacter? character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(State.shpDaiFreeChr);
        if (character == null)
        {
            character = CharactersManager.Instance.GetUnlockedCharacters().GetRandomItem();
            // The random pick is saved at once, so that opening the shop again shows the same
            // character instead of drawing a new one.
            State.shpDaiFreeChr = character.CharacterId;
            SaveManager.Instance.Save();
        }

        return new DailyDealData(character, FreeCards);
    }

    private void Refresh()
    {
        bool available = HasFreeDeal();
        _notification.SetActive(available);
        if (available)
        {
            ShowCharacter(GetFreeDeal());
        }
        else
        {
            ShowSold(Deal?.Character.Rarity ?? CharacterRarity.COMMON);
        }
    }
}
