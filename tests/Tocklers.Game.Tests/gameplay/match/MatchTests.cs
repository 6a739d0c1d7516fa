/*
 * Checks who may sit in a match, what a pick costs, what the offer contains and what reaches the
 * log. The tests act on the mission of a running Playground; SpawnPlayer adds further players to
 * it in the way the network runner spawns them.
 */
namespace Tocklers.Game.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_pick_dearer_than_the_energy_leaves_none()
    {
        using var play = new Playground();

        play.Game.StartRound(Playground.Sprocket);

        Assert.Equal(0, play.Game.Mission.LocalPlayer.Energy);
    }

    [Fact]
    public void The_log_never_shows_the_login_id()
    {
        using var play = new Playground();
        var loginId = AccountManager.Instance.GetCustomLoginId();

        SpawnPlayer(play, loginId);

        Assert.DoesNotContain(play.Game.LogEntries, entry => entry.ToString().Contains(loginId));
        // Shows that player ids are logged at all, so that the missing login id is not merely the
        // result of an empty log.
        Assert.True(play.Game.HasLogged("Init player id EnemyMissionAI"));
    }

    /// <summary>
    /// The intruder comes once with an id of its own and once with that of the local player, which
    /// must not let it take over the seat.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_third_player_gets_no_seat_and_no_character(bool claimsLocalId)
    {
        using var play = new Playground();
        var mission = play.Game.Mission;
        // The tuple keeps the players themselves and the counts, so a swapped player shows up even
        // when the numbers still agree.
        var seated = (mission.LocalPlayer, mission.EnemyAiPlayer, mission.PlayersJoined, mission.Characters.Count);

        SpawnPlayer(play, claimsLocalId ? mission.LocalPlayer.AccountId : "intruder").SelectedCharacter = Playground.Pip;
        play.Game.Run(3f);

        Assert.Equal(seated, (mission.LocalPlayer, mission.EnemyAiPlayer, mission.PlayersJoined, mission.Characters.Count));
    }

    [Fact]
    public void The_offer_prefers_what_is_affordable_and_avoids_what_is_excluded()
    {
        using var play = new Playground();
        var mission = play.Game.Mission;
        mission.LocalPlayer.Energy = 4;

        // Repeated, so that one lucky offer cannot pass the test.
        for (var roll = 0; roll < 20; roll++)
        {
            var offer = mission.GetCharactersSelection(null);
            Assert.All(offer, character => Assert.InRange(character.Cost, 0, 4));
            Assert.Equal(Playground.Mortimer, mission.GetCharactersSelection(offer)[0].CharacterId);
        }
    }

    private static Player SpawnPlayer(Playground play, string id)
    {
        // The id is set before the spawn, so the player already has it when its spawn code runs.
        return play.Game.Mission.Runner.Spawn(
            TocklerConfiguration.Instance.PlayerPrefab,
            beforeSpawn: spawning => spawning.RequireComponent<Player>().InitNetworkState(id, 1));
    }
}
