/*
 * Pins the numbers and rules of progress: upgrade prices, unlocking, player levels, mission
 * difficulty, the route through the campaign and the start of the tutorial. Most tests write a
 * state straight into the save, call one manager and compare the result with fixed values.
 * Expected numbers are therefore tied to the game's content, and a change to prices or worlds has
 * to be matched here.
 */
using Newtonsoft.Json;

namespace Tocklers.Game.Tests;

public sealed class ProgressionTests
{
    private static CharactersManager Collection => CharactersManager.Instance;

    private static MissionsConfiguration Campaign => TocklerConfiguration.Instance.MissionsConfiguration;

    [Fact]
    public void Upgrade_prices_climb_in_round_steps()
    {
        using var game = new MetaGame();
        var powers = Enumerable.Range(1, 8);

        // The first entry is the price of going from power 1 to 2, the last of going from 8 to 9.
        Assert.Equal([20, 75, 200, 400, 500, 1000, 1000, 1500],
            powers.Select(p => Collection.GetCardsForNextPower(p, CharacterRarity.COMMON)));
        Assert.Equal([6, 30, 50, 100, 200, 300, 450, 500], powers.Select(p => Collection.GetCardsForNextPower(p, CharacterRarity.RARE)));
        Assert.Equal([0, 3, 7, 10, 20, 30, 40, 50], powers.Select(p => Collection.GetCardsForNextPower(p, CharacterRarity.ULTRA)));
        Assert.Equal([50, 200, 500, 1000, 2000, 3000, 4000, 5000], powers.Select(Collection.GetSoftCurrencyForNextPower));
    }

    [Fact]
    public void The_first_card_unlocks_a_character_at_its_rarity_s_power()
    {
        using var game = new MetaGame();
        PlayerCharacter epic = MetaGame.Character(9);
        Assert.Equal([2, 1, 4, 22], Collection.GetUnlockedCharacters().Select(character => (int)character.CharacterId));

        // Adding zero cards must not count as the first card.
        Collection.AddCharacterCards(epic, 0);
        Assert.False(Collection.IsCharacterUnlocked(epic));

        Collection.AddCharacterCards(epic, 50);
        // Unlocking uses up one card, so 50 leave 49, and an epic character starts at power 5
        // instead of 1.
        Assert.Equal((true, 5, 49),
            (Collection.IsCharacterUnlocked(epic), Collection.GetCharacterPower(epic), Collection.GetCharacterCards(epic)));
    }

    [Fact]
    public void An_upgrade_takes_its_cards_and_coins_and_lifts_the_average()
    {
        using var game = new MetaGame();
        PlayerCharacter pip = MetaGame.Character(2);
        float averageBefore = Collection.GetAveragePower();
        Collection.AddCharacterCards(pip, 25);
        CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, 60);

        Collection.UpgradeCharacter(pip);

        // From power 1 the upgrade costs 20 cards and 50 coins: 25 - 20 = 5 and 60 - 50 = 10.
        Assert.Equal((2, 5, 10), (Collection.GetCharacterPower(pip), Collection.GetCharacterCards(pip), game.Save.sc));
        // Four characters are unlocked at the start, so one more power on one of them raises the
        // average by 1 / 4.
        Assert.Equal(averageBefore + 0.25f, Collection.GetAveragePower());
    }

    [Fact]
    public void Levels_take_ever_more_experience_until_the_last()
    {
        using var game = new MetaGame();
        // Sets the level in the save first, because the price is worked out from the player's
        // current level.
        int ExperienceAt(int level)
        {
            game.Save.lvl = level;
            return PlayerManager.Instance.GetExperienceForNextLevel();
        }

        Assert.Equal([200, 500, 1000, 2000, 4000, 13000, 43000, 378000], ((int[])[0, 2, 3, 4, 5, 9, 20, 98]).Select(ExperienceAt));

        (game.Save.lvl, game.Save.ex) = (120, int.MaxValue);
        // Past the last level even the largest possible amount of experience brings no further
        // level-up.
        Assert.False(PlayerManager.Instance.CanLevelUp());
    }

    /// <summary>
    /// The three inputs go straight into the save fields that the calculation reads. With no wins
    /// and no streak the result is 1, not 0, while 200 wins, a streak of 10 and a value of 0.1 give
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.4667f, 1)]
    [InlineData(0, 0, 1f, 1)]
    [InlineData(50, 5, 0.2f, 5)]
    [InlineData(200, 10, 0.1f, 14)]
    public void Difficulty_follows_wins_streak_and_struggle(int wins, int streak, float struggle, int difficulty)
    {
        using var game = new MetaGame();

        (game.Save.missionsCompletedCount, game.Save.missWnstrk, game.Save.missSuccess) = (wins, streak, struggle);

        Assert.Equal(difficulty, MissionsManager.CalculateCurrentMissionDifficulty());
    }

    [Fact]
    public void Winning_the_last_mission_in_its_last_round_ends_the_streak_and_starts_over_past_the_tutorial()
    {
        using var game = new MetaGame();
        MissionsManager.SetCurrentLevel(0, Campaign.Worlds.Length - 1, 0);
        MissionsManager.SetDebugEndOfWorld();
        MissionConfiguration last = Campaign.Worlds[^1].Levels[^1];
        game.Save.missWnstrk = 4;

        // Using all of the mission's rounds is what ends the streak of 4, even though the mission
        // is won.
        MissionReward reward = MissionsManager.CompleteMission(playTime: 100f, last.MaxRounds, last, stars: 1);

        // Going past the last world raises prestige and continues at world 1, because world 0 is
        // not played again.
        Assert.Equal((1, 1, 0, 0), (game.Save.prestige, game.Save.world, game.Save.mission, game.Save.missWnstrk));
        Assert.Equal(0.6f, game.Save.missSuccess, 0.0001f);
        Assert.Equal(25, reward.Experience);
        Assert.InRange(reward.SoftCurrency, 50, 190);
    }

    /// <summary>
    /// The world after the given one is hidden. From world 1 the campaign skips 2 and goes on to 3;
    /// from world 2 it skips 3, finds no further world and wraps to world 1 with prestige 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 1, 1)]
    public void The_campaign_passes_a_hidden_world_by(int world, int nextPrestige, int nextWorld)
    {
        using var game = new MetaGame();
        // This changes the loaded configuration in place, so it must come before the mission is
        // completed.
        ContentNode.Parse("world", "hidden: true").Fill(Campaign.Worlds[world + 1]);
        MissionsManager.SetCurrentLevel(0, world, Campaign.Worlds[world].Levels.Length - 1);

        MissionsManager.CompleteMission(playTime: 10f, roundsUsed: 1, Campaign.Worlds[world].Levels[^1], stars: 3);

        Assert.Equal((nextPrestige, nextWorld, 0), (game.Save.prestige, game.Save.world, game.Save.mission));
    }

    /// <summary>
    /// A mission past the end moves to the last one of its own world, world 77 becomes the last
    /// world, 3, and world -1 becomes world 0.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0, "Unknown level")]
    [InlineData(77, 500, 3, "Unknown level")]
    [InlineData(-1, 0, 0, "There is no world -1")]
    public void A_save_that_points_past_the_content_is_reported_and_moved_to_a_last_mission(
        int world, int mission, int repairedWorld, string report)
    {
        using var game = new MetaGame();
        // The error is announced before the bad position is set, so that it does not count as
        // unexpected when the restart reports it.
        game.ExpectError(report);
        MissionsManager.SetCurrentLevel(0, world, mission);

        game.ComeBackAfter();

        Assert.Equal((repairedWorld, Campaign.Worlds[repairedWorld].Levels.Length - 1), (game.Save.world, game.Save.mission));
        Assert.True(game.HasLogged(report));
    }

    [Fact]
    public void The_public_profile_keeps_its_short_names_and_a_lost_picture_is_replaced()
    {
        using var game = new MetaGame();
        (game.Save.nickname, game.Save.icon, game.Save.thc) = ("BraveFox123", 9999, 7);

        // No icon has the id 9999, so one that is unlocked by default takes its place, and its id
        // is the one expected in the profile below.
        IconConfiguration icon = PlayerIconManager.Instance.GetCurrentIcon();

        Assert.True(icon.IsUnlockedByDefault);
        // The exact text pins property names, their order and the nulls, so renaming a property
        // fails here. The 7 under c comes from thc. In this string single braces are literal and
        // double braces insert a value.
        Assert.Equal(
            $$"""{"PlayerId":null,"n":"BraveFox123","r":0,"w":4,"s":0,"c":7,"z":null,"C":null,"L":1,"m":0,"M":0,"i":{{icon.IconId}}}""",
            JsonConvert.SerializeObject(PlayerManager.Instance.GetLocalPlayerDetail()));
    }

    [Fact]
    public void The_tutorial_leads_through_the_first_pass_reward_to_an_upgrade_that_its_box_pays_for()
    {
        using var game = new MetaGame();
        TutorialManager tutorial = TutorialManager.Instance;
        Assert.True(tutorial.GoDirectlyToMission());

        MissionsManager.SetCurrentLevel(0, 0, 3);
        Assert.Equal(TutorialStage.MISSION_REST, tutorial.GetTutorialStage());

        // The level is unchanged; the number of completed missions alone moves the stage on to
        // PASS.
        game.Save.missionsCompletedCount = 5;
        Assert.Equal(TutorialStage.PASS, tutorial.GetTutorialStage());

        // No star was won, so the pass is still at step 0.
        game.Player.CollectEverything();
        Assert.Equal(2, Collection.GetCharacterPower(MetaGame.Character(2)));
        Assert.True(Collection.IsCharacterUnlocked(MetaGame.Character(7)));
        // MISSION_REST was also the stage before PASS, so the power check above is what shows that
        // the upgrade really happened.
        Assert.Equal(TutorialStage.MISSION_REST, tutorial.GetTutorialStage());
    }
}
