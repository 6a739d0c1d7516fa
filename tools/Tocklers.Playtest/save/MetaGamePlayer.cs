/*
 * Drives the game's managers and events directly and keeps a ledger beside them. CatchUp
 * alternates Win, which completes one mission, with CollectEverything, which claims, opens, levels
 * and upgrades whatever that made possible. Rewards handed out here go through Grant, which books
 * them in Balances or Cards at once, while a currency reaches the wallet only as a drop that
 * LandDrops has to land. The managers must have been started first, which the constructor does.
 */
namespace Tocklers.Playtest;

/// <summary>
/// Lives through the meta-game without matches or screens, by telling the managers what those would.
/// It keeps its own account of what it was given and what it paid.
/// </summary>
public sealed class MetaGamePlayer
{
    private const int Age = 30;
    private const int WinsPerCapsule = 4;
    private const int LevelUpSoftCurrency = 100;
    private const int LevelUpHardCurrency = 5;

    /// <summary>
    /// Balances gets its keys from this list and LandDrops walks it, so a currency missing here
    /// would make Grant throw on the absent key and would never be landed.
    /// </summary>
    private static readonly CurrencyType[] Currencies =
        [CurrencyType.HARD, CurrencyType.SOFT, CurrencyType.EXPERIENCE, CurrencyType.STARS];

    private readonly GameDriver _game;

    // Its own, because lootboxes and quests reseed the game's.
    private readonly RandomGenerator _luck;

    public MetaGamePlayer(GameDriver game)
    {
        _game = game;
        _luck = new RandomGenerator(game.Options.Seed);
        StartManagers();
    }

    /// <summary>Granted minus spent. Stars count as granted only, since the pass spends them unasked.</summary>
    public Dictionary<CurrencyType, int> Balances { get; } = Currencies.ToDictionary(type => type, _ => 0);

    /// <summary>Cards granted minus cards spent, by character id.</summary>
    public Dictionary<byte, int> Cards { get; } = [];

    private static TocklerConfiguration Configuration => TocklerConfiguration.Instance;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    private static CharactersManager Collection => CharactersManager.Instance;

    /// <summary>The part of start-up that concerns the meta-game; to be called again after a restart.</summary>
    public static void StartManagers()
    {
        Configuration.InitialiseStuff();
        MissionsManager.CheckInvalidLevelAndFix();
        Collection.Init();
        RewardsManager.Instance.Init();
        QuestsManager.Instance.Init();
    }

    /// <summary>Makes a new save that of a returning player with that many wins and nothing left to collect.</summary>
    public void CatchUp(int wins)
    {
        _game.Save.age = Age;
        _game.Save.ageSet = _game.Save.lstLogin = Time.UtcNow.ToFileTimeUtc();
        for (int i = 0; i < wins; i++)
        {
            Win();
            CollectEverything();
        }
    }

    /// <summary>Wins the next mission. The rewards are booked, but have not landed.</summary>
    public void Win()
    {
        MissionConfiguration mission = Configuration.MissionsConfiguration.GetLevel(_game.Save.world, _game.Save.mission);
        int rounds = Math.Min(_luck.Range(2, 6), mission.MaxRounds);
        int stars = _luck.Range(2, 4);
        float seconds = rounds * _luck.Range(15f, 25f);
        PlayRounds(rounds);

        MissionReward reward = MissionsManager.CompleteMission(seconds, rounds, mission, stars);
        EventsManager.Instance.MissionCompleted?.Invoke(new() { Time = seconds, Rounds = rounds, Mission = mission, Stars = stars });
        // Written straight to the ledger, because Grant would also add a drop to the wallet, on
        // top of what CompleteMission has booked.
        Balances[CurrencyType.SOFT] += reward.SoftCurrency;
        Balances[CurrencyType.EXPERIENCE] += reward.Experience;
        Balances[CurrencyType.STARS] += stars;
        _game.Save.ptMins += 2;

        // The menu's track starts anew from here, or it would pay for these wins again.
        _game.Save.missionRewardStartedIndex = _game.Save.missionRewardClaimedIndex = _game.Save.missionsCompletedCount;
        // The count is read after CompleteMission, so outside the tutorial a box comes when it
        // reaches 4, 8, 12 and so on. It is one of the first two configured boxes, and waits in
        // the queue until OpenBoxes.
        if (!TutorialManager.Instance.IsInMissionTutorial() && _game.Save.missionsCompletedCount % WinsPerCapsule == 0)
        {
            Grant(new TocklerRewardData { Lo = Configuration.LootboxesConfiguration.Lootboxes[_luck.Range(0, 2)].BoxId });
        }
    }

    /// <summary>A visit to the menu.</summary>
    public void CollectEverything()
    {
        // The order matters. Landing first brings in the win's own rewards; boxes are opened after
        // the pass, whose rewards may be boxes; the second landing puts everything granted so far
        // into the wallet before levels and upgrades are checked against it.
        LandDrops();
        TakePassRewards();
        ClaimQuests(daily: true);
        ClaimQuests(daily: false);
        OpenBoxes();
        LandDrops();
        LevelUp();
        Upgrade();
        _game.Step();
    }

    /// <summary>
    /// Takes the whole pending amount of each currency off in one go, the counterpart of
    /// AddCurrencyDrop in Grant.
    /// </summary>
    public static void LandDrops() => Array.ForEach(Currencies, type => Wallet.DeductCurrencyDrop(type, Wallet.GetToDrop(type)));

    private void PlayRounds(int rounds)
    {
        List<PlayerCharacter> owned = Collection.GetUnlockedCharacters();
        for (int round = 1; round <= rounds; round++)
        {
            EventsManager.Instance.CharacterSelected?.Invoke(owned[_luck.Range(0, owned.Count)]);
            if (round < rounds)
            {
                // Rewinds happen only between rounds, so four rounds make four selections and
                // three rewinds. The counter goes up before the event, so a handler that reads the
                // save sees the new number.
                _game.Save.rewinds++;
                EventsManager.Instance.RewindStarted?.Invoke();
            }
        }
    }

    private void TakePassRewards()
    {
        TocklerPassManager pass = TocklerPassManager.Instance;
        if (!pass.IsUnlocked())
        {
            return;
        }

        if (TutorialManager.Instance.GetTutorialStage() == TutorialStage.PASS)
        {
            TutorialManager.Instance.OverrideSecondLootbox();
        }

        // Steps are indexed from zero: a pass of 30 steps ends at 29. Both tracks are claimed with
        // the same last index.
        int lastStep = pass.GetTocklerPassTotalSteps() - 1;
        pass.ClaimReward(gold: false, lastStep).ForEach(Grant);
        pass.ClaimReward(gold: true, lastStep).ForEach(Grant);
    }

    private void ClaimQuests(bool daily)
    {
        QuestsManager quests = QuestsManager.Instance;
        if (!quests.IsQuestsEnabled() || !quests.HasCompletedQuests(daily))
        {
            return;
        }

        // FindAll builds a separate list, so marking quests as claimed does not disturb the loop.
        // The mark also keeps a later visit from paying for the same quest twice.
        foreach (Quest quest in quests.GetQuests(daily).FindAll(quest => quest.IsCompleted() && !quest.IsClaimed()))
        {
            Grant(CurrencyType.SOFT, quests.GetQuestReward(daily));
            quest.SetClaimed(true);
            quests.SetQuestProgressDirty();
        }

        // Reached only when the check at the top found completed quests, and asked once the loop
        // has marked them as claimed.
        if (quests.HasCompletionReward(daily))
        {
            RemoteConfigValue reward = daily ? RemoteConfigManager.DAILY_QUESTS_DONE_HC : RemoteConfigManager.WEEKLY_QUESTS_DONE_HC;
            Grant(CurrencyType.HARD, RemoteConfigManager.Instance.GetIntValue(reward));
            quests.ClaimCompletionReward(daily);
        }
    }

    private void OpenBoxes()
    {
        RewardsManager rewards = RewardsManager.Instance;
        // Each pass works on the box at the front of the queue and must remove it at the end, or
        // the loop would open the same one forever. The queued id has to exist in the
        // configuration, since the lookup's result is used without a null check.
        while (rewards.HasQueuedBox())
        {
            Lootbox box = Configuration.LootboxesConfiguration.FindBox(_game.Save.bxs[0])!;
            foreach (LootboxDrop drop in rewards.GetLootboxDrops(box, rewards.GetNextLootboxSeed()).FindAll(drop => drop.Amount > 0))
            {
                // A drop without a character gets id 0, so Grant falls through to the currency,
                // provided that no character has that id.
                Grant(new TocklerRewardData { Ch = drop.Character?.CharacterId ?? 0, Cu = drop.Currency, Am = drop.Amount });
            }

            rewards.RemoveDroppedLootbox(box);
            _game.Save.bxesOpnd++;
        }
    }

    private void LevelUp()
    {
        while (PlayerManager.Instance.CanLevelUp())
        {
            // The cost is read before LevelUp, because afterwards the same call would speak of the
            // level after. Two levels gained in a visit bring 200 soft and 10 hard currency.
            Balances[CurrencyType.EXPERIENCE] -= PlayerManager.Instance.GetExperienceForNextLevel();
            PlayerManager.Instance.LevelUp();
            Grant(CurrencyType.SOFT, LevelUpSoftCurrency);
            Grant(CurrencyType.HARD, LevelUpHardCurrency);
            LandDrops();
        }
    }

    private void Upgrade()
    {
        // A character rises by one power at most in a visit. The wallet is asked again for each,
        // so those early in the list have first call on the soft currency.
        foreach (PlayerCharacter character in Collection.GetUnlockedCharacters())
        {
            int power = Collection.GetCharacterPower(character);
            // Cards and price are looked up before the power is compared with the maximum, so both
            // lookups must cope with a character already at the top.
            int cards = Collection.GetCardsForNextPower(power, character.Rarity);
            int price = Collection.GetSoftCurrencyForNextPower(power);
            if (power < CharactersManager.MaxPower
                && Collection.GetCharacterCards(character) >= cards
                && Wallet.GetCurrencyAmount(CurrencyType.SOFT) >= price)
            {
                // Both ledgers use the amounts read for the old power, before the upgrade changes
                // it.
                Cards[character.CharacterId] = Cards.GetValueOrDefault(character.CharacterId) - cards;
                Balances[CurrencyType.SOFT] -= price;
                Collection.UpgradeCharacter(character);
            }
        }
    }

    private void Grant(TocklerRewardData reward)
    {
        // The first match wins: box, then character, then currency. A box is not booked itself;
        // its contents are when it is opened.
        if (Configuration.LootboxesConfiguration.FindBox(reward.Lo) is { } box)
        {
            RewardsManager.Instance.AddDroppedLootbox(box);
        }
        else if (Configuration.CharactersConfiguration.FindPlayerCharacter(reward.Ch) is { } character)
        {
            // Unlocking uses up one card, so 10 cards for a locked character count as 9. This must
            // be asked before the cards are added, which can unlock the character.
            int spentOnUnlocking = Collection.IsCharacterUnlocked(character) ? 0 : 1;
            Cards[reward.Ch] = Cards.GetValueOrDefault(reward.Ch) + reward.Am - spentOnUnlocking;
            Collection.AddCharacterCards(character, reward.Am);
        }
        else
        {
            Grant(reward.Cu, reward.Am);
        }
    }

    private void Grant(CurrencyType type, int amount)
    {
        // The ledger counts the amount at once, but the wallet holds it as a drop, so Upgrade can
        // spend it only after LandDrops.
        Balances[type] += amount;
        Wallet.AddCurrencyDrop(type, amount);
    }
}
