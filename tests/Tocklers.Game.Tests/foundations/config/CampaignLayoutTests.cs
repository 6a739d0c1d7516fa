/*
 * Walks the main and B levels of each configured world and checks that no two missions share an
 * idea or a layout. Each mission needs a comment and some cover, and both its comment and its
 * LayoutOf string must be unique. Items carry only a hash, so names go through LevelKit.HashOf
 * before they are compared.
 */
namespace Tocklers.Game.Tests;

public sealed class CampaignLayoutTests
{
    /// <summary>What stops shots or feet, and so gives a fight its lanes.</summary>
    private static readonly string[] Cover = ["wall", "fence", "block", "pillar", "landmark", "clutter", "pool-rim"];
    private static readonly string[] Chests = ["chest", "big-chest"];

    [Fact]
    public void Every_mission_is_a_place_of_its_own_laid_out_round_one_idea()
    {
        using var game = TestGame.Bare();
        MissionConfiguration[] missions =
        [
            .. TocklerConfiguration.Instance.MissionsConfiguration.Worlds
                .SelectMany(world => world.Levels.Concat(world.LevelsB)).OfType<MissionConfiguration>(),
        ];
        int[] chests = [.. Chests.Select(LevelKit.HashOf)];

        Assert.All(missions, mission =>
        {
            Assert.False(string.IsNullOrWhiteSpace(mission.Comment), $"{mission.Name} says nothing of its idea");
            Assert.True(mission.Room.ItemEntities.Any(IsCover), $"{mission.Name} has no cover");
        });
        // Integer division keeps this a strict majority: of 7 missions at least 4 need a chest, of
        // 8 at least 5.
        Assert.True(missions.Count(mission => mission.Room.ItemEntities.Any(item => chests.Contains(item.Hash))) > missions.Length / 2);
        Assert.Distinct(missions.Select(mission => mission.Comment));
        // Only the positions of cover enter the string, not its kind, so swapping a wall for a
        // fence does not make a layout new.
        Assert.Distinct(missions.Select(LayoutOf));
    }

    /// <summary>Where the enemies stand and the cover lies; the dressing round it is left out, as it follows the grid anyway.</summary>
    private static string LayoutOf(MissionConfiguration mission) => string.Join(' ', mission.Room.EnemyEntities
        .Select(enemy => $"{enemy.Character}@{enemy.Position}")
        .Concat(mission.Room.ItemEntities.Where(IsCover).Select(item => $"{item.Position}")));

    private static bool IsCover(ItemEntityData item) => Cover.Any(name => LevelKit.HashOf(name) == item.Hash);
}
