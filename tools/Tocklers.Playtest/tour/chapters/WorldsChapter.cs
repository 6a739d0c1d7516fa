namespace Tocklers.Playtest;

/// <summary>A fight in the middle mission of each world.</summary>
public sealed class WorldsChapter : ITourChapter
{
    private const int SeasonedWins = 30;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.Save.missionsCompletedCount = SeasonedWins;
        foreach ((int index, WorldConfiguration world) in TocklerConfiguration.Instance.MissionsConfiguration.Worlds.Index())
        {
            game.EnterMission(index, world.Levels.Length / 2);
            new MissionBot(game).PlayUntil(() => game.LiveCharacter?.WeaponController?.HasValidAttackTarget() == true);
            tour.Picture(game, $"world-{index}-{world.Name}");
        }
    }
}
