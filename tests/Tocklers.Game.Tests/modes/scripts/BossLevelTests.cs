/*
 * Plays the last level of a world, where the boss fights are, and checks that an ending is told
 * once, and not at all after a failure or a rewind. EnterBossLevel sets the power of four
 * characters and enters the level; StartFight also reads the opening dialogue and starts a round
 * with Pip. The tests then wound, hide or kill enemies found by id, and AssertOneEndingThenWin
 * checks the outcome where the mission is won.
 */
namespace Tocklers.Game.Tests;

public sealed class BossLevelTests
{
    private const int ChaseWorld = 1;
    private const int TowerWorld = 3;
    private const byte Glitch = 12;
    private const byte Grandfather = 30;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_well_trained_team_beats_the_boss(int world)
    {
        using var game = EnterBossLevel(world, power: 8);

        Assert.True(new MissionBot(game).Play().Won);
    }

    [Fact]
    public void The_companion_flees_and_the_boss_takes_its_side_with_it()
    {
        using var game = StartFight(TowerWorld);
        game.RunUntil(() => Enemy(game, Glitch).State == EntityState.HIDDEN, seconds: 5f);

        Enemy(game, Grandfather).Kill();

        AssertOneEndingThenWin(game);
        // Only the boss was killed by the test, so the enemies that remained must have fallen with
        // him.
        Assert.Equal(0, game.Mission.GetCurrentAliveCharactersForSide(CharacterSide.ENEMY));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_chase_ends_once_by_an_escape_or_by_the_last_enemy(bool escapes, bool allDie)
    {
        // With both flags set, the escape has already set off the ending when the last enemies
        // die, which must not start another.
        using var game = StartFight(ChaseWorld);

        if (escapes)
        {
            // A single point of damage is enough to make him flee.
            Enemy(game, Glitch).ApplyDamage(game.LiveCharacter!, 1f);
            game.RunUntil(() => Enemy(game, Glitch).State == EntityState.HIDDEN, seconds: 4f);
        }

        if (allDie)
        {
            game.DefeatAllEnemies();
        }

        AssertOneEndingThenWin(game);
    }

    [Theory]
    [InlineData(ChaseWorld)]
    [InlineData(TowerWorld)]
    public void No_ending_plays_in_a_failed_mission(int world)
    {
        using var game = StartFight(world);
        // A single allowed rewind makes this death final, and the two steps let the failure settle
        // before the ending's triggers follow.
        game.Mission.MaxRewinds = 1;
        game.Mission.KillPlayer();
        game.Step(2);

        Enemy(game, Glitch).Disappear();
        game.DefeatAllEnemies();

        Assert.False(game.TryRunUntil(() => game.MissionUI.Narrator.IsShown, 5f));
        Assert.True(game.MissionUI.MissionFail.IsShown);
    }

    [Fact]
    public void A_hit_that_lands_as_he_teleports_does_not_bring_the_companion_back()
    {
        using var game = StartFight(ChaseWorld);
        CharacterController glitch = Enemy(game, Glitch);

        glitch.ApplyDamage(game.LiveCharacter!, 1f);
        // Hit and disappearance fall in the same frame, so a late reaction to the hit could
        // overwrite HIDDEN.
        glitch.Disappear();
        game.Step(2);

        Assert.Equal(EntityState.HIDDEN, glitch.State);
    }

    [Fact]
    public void A_rewind_cancels_an_escape()
    {
        using var game = StartFight(ChaseWorld);
        game.Run(3f);
        Enemy(game, Glitch).ApplyDamage(game.LiveCharacter!, 1f);
        game.Step(5);

        // Going back 2 seconds undoes the hit from a few frames ago. The 4 seconds after it match
        // the time an escape is given in the chase test, so one left running would show.
        game.Mission.StartRewind(2f);
        game.StartRound(Yard.Pip);
        game.Run(4f);

        Assert.Equal((EntityState.ALIVE, MissionStage.PLAY), (Enemy(game, Glitch).State, game.Mission.Stage));
    }

    /// <summary>
    /// Single throws if the id is missing or occurs twice, so a wrong level fails here.
    /// </summary>
    private static CharacterController Enemy(GameDriver game, byte id) => game.Enemies.Single(enemy => enemy.CharacterId == id);

    private static void AssertOneEndingThenWin(GameDriver game)
    {
        game.ReadDialogue();
        // The first ending has just been read, so a narrator within the next 4 seconds would be a
        // second one.
        Assert.False(game.TryRunUntil(() => game.MissionUI.Narrator.IsShown, 4f));
        Assert.True(game.MissionUI.MissionWin.IsShown);
    }

    private static GameDriver EnterBossLevel(int world, int power = 1)
    {
        var game = new GameDriver();
        foreach (byte id in (byte[])[1, 2, 4, 22])
        {
            // The power goes into the save before the mission is entered, so the team starts with
            // it.
            game.Save.charPwr[id] = power;
        }

        game.EnterMission(world, TocklerConfiguration.Instance.MissionsConfiguration.Worlds[world].Levels.Length - 1);
        return game;
    }

    private static GameDriver StartFight(int world)
    {
        GameDriver game = EnterBossLevel(world);
        game.ReadUntil(() => game.Mission.Stage == MissionStage.PLAY);
        game.StartRound(Yard.Pip);
        return game;
    }
}
