/*
 * Checks how scenery is placed and how it behaves over time. Strips, chests and backdrops are
 * built from a placement through Place, while floor tiles and decorations are bare objects whose
 * snapping method is called directly. Most tests run in a bare game without a match; the
 * backdrop's rewind needs a Playground with a started round.
 */
namespace Tocklers.Game.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData("scenery/workbench/wall", 9f, 1f)]
    [InlineData("scenery/avenue/kerb", 1f, 9f)]
    public void A_strip_fills_its_final_length_once_and_alike_for_one_seed(string id, float scaleX, float scaleZ)
    {
        using var game = TestGame.Bare();
        var placement = new ItemEntityData { Seed = 5, Scale = new Vector3(scaleX, 1f, scaleZ) };
        var strips = new[] { Place(placement, id), Place(placement, id) };
        game.Step();

        // End pieces are left out, because only the pieces between them are meant to add up to the
        // strip's length.
        var pieces = strips
            .Select(strip => strip.GetComponentsInChildren<MeshRenderer>().FindAll(piece => !piece.Name.EndsWith("End")))
            .ToList();
        // Gives the long axis: a scale of (9, 1, 1) less one is (8, 0, 0), which normalizes to (1,
        // 0, 0). The dot product below then picks each piece's size along it.
        var along = Vector3.Normalize(placement.Scale - Vector3.One);

        // Scaling the pieces on top of filling the length, or filling it twice, would overshoot 9
        // by far more than 0.2.
        Assert.Equal(9f, pieces[0].Sum(piece => Vector3.Dot(piece.Bounds.Size, along)), 0.2f);
        // Both strips share one placement and so one seed; meshes and bounds must match piece by
        // piece, in order.
        Assert.Equal(pieces[0].Select(piece => (piece.Mesh, piece.Bounds)), pieces[1].Select(piece => (piece.Mesh, piece.Bounds)));
    }

    [Fact]
    public void Chests_and_backdrops_stay_inert_without_a_match()
    {
        using var game = TestGame.Bare();
        var chest = Place(new ItemEntityData(), "scenery/common/chest");
        var backdrop = Place(new ItemEntityData(), "scenery/bay/waves");

        game.Run(1f);

        Assert.False(chest.RequireComponent<ChestPickupController>().Enabled);
        Assert.Equal(Vector3.Zero, backdrop.Transform.Position);
    }

    [Fact]
    public void The_backdrop_drifts_back_in_a_rewind()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        var backdrop = Place(new ItemEntityData(), "scenery/bay/waves").Transform;
        play.RunTo(2f);
        var atTarget = backdrop.Position.Z;
        play.RunTo(12f);
        // The third argument is a tolerance, so the backdrop must have moved by more than 5 before
        // its return within 0.3 means anything.
        Assert.NotEqual(atTarget, backdrop.Position.Z, 5f);

        play.Rewind();

        Assert.Equal(atTarget, backdrop.Position.Z, 0.3f);
    }

    /// <summary>
    /// The grid step is 4: 2.2 / 4 = 0.55 rounds to 1 and gives 4. 6 / 4 = 1.5 and 10 / 4 = 2.5 are
    /// halves, and both go to the even 2, which gives 8.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 4f)]
    [InlineData(6f, 8f)]
    [InlineData(10f, 8f)]
    public void A_floor_tile_snaps_to_its_grid_with_halves_to_the_even_side(float x, float snappedX)
    {
        using var game = TestGame.Bare();
        var tile = new SceneObject("Tile").AddComponent<FloorPositionController>();
        tile.Transform.SetPositionAndRotation(new Vector3(x, 3f, 0f), Quaternion.Euler(10f, 80f, 0f));

        tile.BeSmart();

        // The height of 3 is dropped to the ground. The turn of 80 degrees becomes a quarter turn
        // and the tilt of 10 is lost, so the tile faces exactly right.
        Assert.Equal(new Vector3(snappedX, 0f, 0f), tile.Transform.Position);
        Assert.InRange(Vector3.Distance(Vector3.Right, tile.Transform.Forward), 0f, 0.001f);
    }

    /// <summary>
    /// The unit box at height 0 has its top at 0.5, where the decoration comes to lie. At x = 3 it
    /// misses the box, and a box at 6.8 hangs above the decoration's start at 4, so both of these
    /// end on the ground.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(0f, 6.8f, 0f)]
    public void A_decoration_lies_on_a_low_surface_beneath_it_or_on_the_ground(float x, float boxHeight, float height)
    {
        using var game = TestGame.Bare();
        var box = new SceneObject("Box");
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        box.AddComponent<MeshRenderer>().Mesh = Content.Load<Mesh>("models/shots/flask");
        box.Transform.Position = Vector3.Up * boxHeight;
        var decoration = new SceneObject("Decoration").AddComponent<FloorCosmeticPositionController>();
        decoration.Transform.Position = new Vector3(x, 4f, 0f);

        decoration.SnapToFloorHeightDynamic();

        Assert.Equal(height, decoration.Transform.Position.Y, 0.001f);
    }

    /// <summary>
    /// Creates a new parent on each call, so that two placed objects never share a level.
    /// </summary>
    private static SceneObject Place(ItemEntityData placement, string id) =>
        placement.Place(Content.Load<SceneObject>(id), new SceneObject("Level").Transform);
}
