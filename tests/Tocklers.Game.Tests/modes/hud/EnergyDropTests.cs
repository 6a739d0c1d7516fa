/*
 * Checks that energy still flying when the round is lost is credited in full and leaves no drop in
 * the scene.
 */
namespace Tocklers.Game.Tests;

public sealed class EnergyDropTests
{
    [Fact]
    public void Energy_still_in_the_air_when_the_clock_rewinds_lands_on_the_counter()
    {
        using var game = Yard.Enter();
        CharacterController hero = game.StartRound(Yard.Pip);
        game.Run(2f);
        int before = game.Mission.LocalPlayer.Energy;

        game.MissionUI.DropEnergy(hero.Position, 4);
        // No frame passes between drop and death, so the energy cannot land before the round is
        // lost.
        game.Mission.KillPlayer();
        game.RunUntil(() => MatchClock.IsRewinding);
        game.RunUntil(() => game.Offer.CardsAreShown);
        game.Run(2f);

        Assert.Equal(before + 4, game.Mission.LocalPlayer.Energy);
        Assert.Empty(Scene.FindAll<CurrencyDropController>());
    }
}
