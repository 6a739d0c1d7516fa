/*
 * Catches up 30 wins once, then has the bot play each world's middle mission until a team is
 * fighting, and takes a picture.
 */
namespace Tocklers.Playtest;

/// <summary>A team in the thick of a fight, in the middle mission of each world.</summary>
public sealed class WorldsChapter : ITourChapter
{
    private const int TeamSize = 3;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        new MetaGamePlayer(game).CatchUp(wins: 30);
        game.Restart();
        foreach ((int index, WorldConfiguration world) in TocklerConfiguration.Instance.MissionsConfiguration.Worlds.Index())
        {
            // Integer division: 9 levels give mission 5, and 10 give 6.
            game.EnterMission(index, world.Levels.Length / 2 + 1);
            // Completion also ends the wait, in case the bot wins early; a missing character or
            // weapon counts as no target.
            new MissionBot(game).PlayUntil(() => game.Mission.Stage == MissionStage.COMPLETED
                || (game.Mission.RoundIndex >= TeamSize && game.LiveCharacter?.WeaponController?.HasValidAttackTarget() == true));
            game.Run(0.4f);
            tour.Picture(game, $"world-{index}-{world.Name}");
        }
    }
}
