/*
 * Collects what is free in the menu and spends what was earned, in one pass through DoAll with the
 * menu on screen. Rewards are claimed before the shop and the upgrades, so that coins among them
 * can be spent on the same visit. The managers' state tells whether a step is due, clicks carry it
 * out, and Settle runs in between to clear pop-ups and let the menu come to rest.
 */
namespace Tocklers.Playtest;

/// <summary>What a player who pays nothing and watches no videos does between two missions, by input alone.</summary>
public sealed class MenuChores(GameDriver game)
{
    /// <summary>Long enough for rewards to fly to their counters, and for the track of chests to fill.</summary>
    private const float SettleSeconds = 2f;

    private const int WinsPerShopVisit = 4;

    private static CharactersManager Collection => CharactersManager.Instance;

    private static int Coins => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT);

    public void DoAll()
    {
        Settle();

        // While the tutorial has something to show, it decides where the clicks go, even while its hand looks for what to point at.
        if (game.PointedAt != null || Navigator.IsGuided || !game.CanClick("Tabs/Shop"))
        {
            return;
        }

        ClaimDailyReward();
        ClaimQuests();
        ClaimPassRewards();
        // True at 0, 4, 8 and so on; coming back to the menu without a new win passes again.
        if (game.Save.missionsCompletedCount % WinsPerShopVisit == 0)
        {
            BuyCards();
        }

        Upgrade();
    }

    /// <summary>
    /// The maximum is tested first, so no price is looked up for a power beyond it.
    /// </summary>
    private static bool CanUpgrade(PlayerCharacter character)
    {
        int power = Collection.GetCharacterPower(character);
        return power < CharactersManager.MaxPower
            && Collection.GetCharacterCards(character) >= Collection.GetCardsForNextPower(power, character.Rarity)
            && Coins >= Collection.GetSoftCurrencyForNextPower(power);
    }

    private void Settle()
    {
        // Goes round again while opening actions run, so that pop-ups appearing meanwhile are
        // cleared too.
        do
        {
            game.ClearPopUps();
            game.Run(SettleSeconds);
        }
        while (game.Menu.RunningMenuOpenActions);
    }

    private void Close()
    {
        Settle();
        game.Press(Key.Escape);
        Settle();
    }

    private void ClaimDailyReward()
    {
        if (DailyRewardsController.HasNotification() && game.TryClick("Daily"))
        {
            game.Click("Today");
            Close();
        }
    }

    private void ClaimQuests()
    {
        QuestsManager quests = QuestsManager.Instance;
        if ((quests.HasCompletedQuests(daily: true) || quests.HasCompletedQuests(daily: false)) && game.TryClick("Quests"))
        {
            ClaimPage();
            game.Click("Switch");
            ClaimPage();
            Close();
        }
    }

    private void ClaimPage()
    {
        do
        {
            Settle();
        }
        while (game.TryClick("Claim"));
    }

    private void ClaimPassRewards()
    {
        if (TocklerPassManager.Instance.HasReward() && game.TryClick("Pass"))
        {
            // Any stops at the first card that takes the click, so the cards are looked through
            // afresh after each claim. The loop also ends when no card takes one, or a reward out
            // of reach would keep it going for ever.
            do
            {
                Settle();
            }
            while (TocklerPassManager.Instance.HasReward() && game.Menu.TocklerPassDetail.Cards.Any(game.TryClick));

            Close();
        }
    }

    private void BuyCards()
    {
        game.OpenTab("Shop");
        game.ScrollTo(Scene.FindAll<ShopDailyDealCardController>()[^1]);
        if (ShopDailyFreeCardController.HasFreeDeal())
        {
            game.Click(Scene.Find<ShopDailyFreeCardController>()!);
            Settle();
        }

        List<DailyDealData> deals = ShopDailyDealsController.GetDailyDeals(game.Save.shpDaiDl);
        // Cards and deals are matched by position, so both lists must keep the same order. Coins
        // is read anew for each card: with 100 coins, two deals at 60 lead to one purchase.
        foreach ((int index, ShopDailyDealCardController card) in Scene.FindAll<ShopDailyDealCardController>().Index())
        {
            if (deals[index].Currency == CurrencyType.SOFT && deals[index].Cost <= Coins && game.TryClick(card))
            {
                game.Click("PurchaseConfirm/Frame/Body/Price");
                Settle();
            }
        }

        game.OpenTab("Missions");
    }

    private void Upgrade()
    {
        // Raises the weakest character that can be upgraded, then chooses again, until cards,
        // coins or the maximum leave none.
        while (Collection.GetUnlockedCharacters().Where(CanUpgrade).MinBy(Collection.GetCharacterPower) is { } character)
        {
            int power = Collection.GetCharacterPower(character);
            game.OpenTab("Characters");
            CharacterCardController card = Scene.FindAll<CharacterCardController>().Find(card => card.Character == character)!;
            game.ScrollTo(card);
            game.Click(card);
            game.Click("Upgrade");
            // The next choice reads power, cards and coins again, so the upgrade must have taken
            // effect before the page is closed.
            game.RunUntil(() => Collection.GetCharacterPower(character) > power);
            Close();
            game.OpenTab("Missions");
        }
    }
}
