/*
 * Feeds small text grids to the level reader and checks the rooms that come out. A cell is two
 * characters wide, a symbol and an optional mark, and covers two units; the '@' cell lands on
 * spawnAt and upper rows lie at greater z. Read wraps the rows in a fixed room for the parsing
 * tests, while the world test enters a whole mission and measures what was built.
 */
namespace Tocklers.Game.Tests;

public sealed class LevelGridTests
{
    [Fact]
    public void Enemies_take_their_place_facing_modifiers_and_patrol_from_the_grid()
    {
        using var game = TestGame.Bare();

        var room = Read("1b. X . 1a", "A+. i1. p<", ". . . . .", ". . @ . .", ". . . . .");

        Assert.Equal((new Vector3(10f, 0f, -20f), new Vector3(10f, 0f, -14f)), (room.SpawnPoint, room.ExitPoint));
        var (custom, patrol, turned) = (room.EnemyEntities[0], room.EnemyEntities[1], room.EnemyEntities[2]);
        // 'A+' is two cells left of '@' and two rows above it, so it stands at x = 10 - 4 and z =
        // -20 + 4.
        Assert.Equal((35, 2, new Vector3(6f, 0f, -16f)), (custom.Character, custom.PowerOffset, custom.Position));
        Assert.Equal([3, 5, 6], custom.Modifications);
        // The patrol starts at the enemy's own cell and then takes its stops by letter, so 1a
        // comes before 1b although the grid lists 1b first.
        Assert.Equal([new(10f, 0f, -16f), new(14f, 0f, -14f), new(6f, 0f, -14f)], patrol.PathPoints);
        Assert.Equal(270f, turned.Rotation.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Wall_cells_merge_and_meet_at_a_corner()
    {
        using var game = TestGame.Bare();

        var room = Read("= = = . =", "| . . . .", "| . . . .", ". . @ . .", ". . . . .");

        var walls = room.ItemEntities.Where(item => item.Hash == LevelKit.HashOf("wall"));
        // Six cells give three walls: the row of three and the column of two meet at the corner
        // and both come to 5.33, while the lone cell keeps 2.
        Assert.Equal([2f, 5.33f, 5.33f], walls.Select(wall => MathF.Round(wall.Scale.X, 2)).Order());
    }

    [Theory]
    [InlineData(0, "workbench")]
    [InlineData(1, "avenue")]
    [InlineData(2, "bay")]
    [InlineData(3, "tower")]
    public void Every_world_builds_every_symbol_and_walls_its_room_in(int world, string kit)
    {
        using var game = TestGame.InMission(0, 1);
        game.EnterMission($"""
            type: MissionConfiguration
            room:
              kit: worlds/kits/{kit}
              grid: |
                # . H . i
                = = . - -
                | ~ , B :
                O % * C G
                . . . . .
                . . @ . #
                . . . . #
            """, world);

        var area = IngameSceneController.IngameInstance!.CameraBoundingVolume!.Bounds;
        // Five columns and seven rows of two units make 10 by 14; the bounds may fall short of
        // that by one unit at most.
        Assert.InRange(area.Size.X, 9f, 10f);
        Assert.InRange(area.Size.Z, 13f, 14f);
    }

    [Theory]
    [InlineData(". . Q . .", ". . @ . .", "room:6: the legend has no 'Q'")]
    [InlineData(". . p$. .", ". . @ . .", "room:6: there is no mark '$'")]
    [InlineData(". . p2. .", ". . @ . .", "room:6: patrol 2 has no stops")]
    [InlineData(" . . . . .", ". . @ . .", "room:6: '.' stands between two cells")]
    [InlineData(". B . . .", ". . @ . .", "room:7: later rounds spawn beside the first")]
    [InlineData(". . . . .", ". . . . .", "room:4: the grid needs exactly one '@'")]
    public void A_faulty_grid_names_its_line(string secondRow, string thirdRow, string message)
    {
        using var game = TestGame.Bare();

        var fault = Assert.Throws<ContentException>(() => Read(". . . . .", secondRow, thirdRow, ". . . . ."));

        Assert.StartsWith(message, fault.Message);
    }

    /// <summary>
    /// Only the first row is indented by the template; the join supplies the two spaces for the
    /// others, which keeps them inside the grid block.
    /// </summary>
    private static LevelLayoutData Read(params string[] rows) => ContentNode.Parse("room", $$"""
        kit: worlds/kits/avenue
        spawnAt: [10, -20]
        legend: { A: { enemy: characters/nutcracker, modifiers: [modifiers/hunter], power: 2 } }
        grid: |
          {{string.Join("\n  ", rows)}}
        """).As<LevelLayoutData>();
}
