/*
 * Plays the opening levels and checks what they teach: the planned first defeat, the echo, the
 * steered offers, the tip on movement and the energy for the recruit. MissionBot plays whole
 * missions where the result matters, while the other tests read dialogue, lose rounds and hold
 * keys themselves. Pickable lists the unlocked cards, which shows whether an offer is being
 * steered.
 */
namespace Tocklers.Game.Tests;

public sealed class TutorialLevelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_lessons_are_lost_once_and_won_beside_the_echo(int level)
    {
        using var game = TestGame.InMission(0, level);

        MissionResult result = new MissionBot(game).Play();

        // Winning in round 2 must still earn all three stars, so the planned defeat costs none.
        Assert.Equal((true, 2, 3), (result.Won, result.Rounds, result.Stars));
    }

    [Fact]
    public void The_first_win_leads_straight_into_the_next_mission()
    {
        using var game = TestGame.InMission(0, 0);
        new MissionBot(game).Play();

        game.Click("Finish");
        // The instance may be null while one mission gives way to the next, hence the null check
        // inside the wait.
        game.RunUntil(() => MissionGameplayController.MissionInstance?.Stage == MissionStage.PREVIEW, seconds: 3f);

        Assert.Equal("two-on-two", MissionMatchController.MissionInstance!.MissionConfiguration.Name);
    }

    [Fact]
    public void The_clock_waits_while_the_echo_is_explained()
    {
        using var game = TestGame.InMission(0, 0);
        new MissionBot(game).PlayUntil(() => game.Mission.RoundIndex == 2);

        // The dialogue is left unread for 5 seconds and no character may appear; reading it then
        // brings one within 2 seconds.
        game.Run(5f);
        Assert.Null(game.LiveCharacter);

        game.ReadDialogue();
        game.RunUntil(() => game.LiveCharacter != null, seconds: 2f);
    }

    [Fact]
    public void A_tip_waits_for_a_break_in_the_steering_rather_than_freeze_it()
    {
        using var game = TestGame.InMission(1, 0);
        game.Pick(Yard.Pip);
        // W is down before the character exists, so there is no pause in the steering that the tip
        // could use.
        game.Hold(Key.W);
        game.RunUntil(() => game.LiveCharacter != null);
        float start = game.LiveCharacter!.Position.Z;

        game.Run(2f);
        Assert.False(game.MissionUI.Narrator.IsShown);
        Assert.True(game.LiveCharacter.Position.Z > start + 3f);

        game.Release(Key.W);
        game.RunUntil(() => game.MissionUI.Narrator.IsShown, seconds: 0.5f);
    }

    [Fact]
    public void The_first_offer_is_steered_and_the_second_is_free()
    {
        using var game = TestGame.InMission(0, 2);
        game.ReadDialogue();
        game.Step();
        // The lesson leaves one card open. After the lost round both are open, listed in card
        // order.
        Assert.Equal([1], Pickable(game));

        game.LoseRound();
        game.RunUntil(() => game.Offer.CardsAreShown);
        Assert.Equal([2, 1], Pickable(game));
    }

    [Fact]
    public void The_recruit_is_pressed_on_the_player_for_one_offer_only()
    {
        using var game = TestGame.InMission(0, 3);
        game.ReadDialogue();
        // The added energy rules out price as the reason for a lock, so a lone open card shows the
        // lesson at work.
        game.Mission.AddEnergyLocalPlayer(20);
        game.LoseRound();

        game.ReadDialogue();
        game.RunUntil(() => game.Offer.CardsAreShown);
        game.Step();
        Assert.Equal([Yard.Mortimer], Pickable(game));

        game.LoseRound();
        game.RunUntil(() => game.Offer.CardsAreShown);
        Assert.Equal(3, Pickable(game).Length);
    }

    [Fact]
    public void An_offer_without_the_recruit_is_left_alone()
    {
        using var game = TestGame.InMission(0, 3);
        game.ReadDialogue();
        game.Mission.AddEnergyLocalPlayer(20);
        // The forced set has to be in place before the round is lost, as that brings up the next
        // offer. It holds the first two characters and so lacks the recruit.
        game.Mission.ForceUnitsSelection([.. TocklerConfiguration.Instance.CharactersConfiguration.Characters.Take(2)]);
        game.LoseRound();

        game.RunUntil(() => game.Offer.CardsAreShown);

        Assert.False(game.TryRunUntil(() => game.MissionUI.Narrator.IsShown, 2f));
        Assert.Equal([2, 1], Pickable(game));
    }

    [Fact]
    public void The_energy_lesson_pays_for_the_recruit()
    {
        using var game = TestGame.InMission(0, 3);

        MissionResult result = new MissionBot(game).Play();

        Assert.True(result.Won);
        // No energy is added here, so the second pick has to be paid for with what the level
        // itself gives.
        Assert.Equal(Yard.Mortimer, result.Picks[1].CharacterId);
    }

    private static byte[] Pickable(GameDriver game) =>
        [.. game.Offer.Cards.Where(card => !card.IsLocked).Select(card => card.Character.CharacterId)];
}
