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

        var pieces = strips
            .Select(strip => strip.GetComponentsInChildren<MeshRenderer>().FindAll(piece => !piece.Name.EndsWith("End")))
            .ToList();
        var along = Vector3.Normalize(placement.Scale - Vector3.One);

        Assert.Equal(9f, pieces[0].Sum(piece => Vector3.Dot(piece.Bounds.Size, along)), 0.2f);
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
        Assert.NotEqual(atTarget, backdrop.Position.Z, 5f);

        play.Rewind();

        Assert.Equal(atTarget, backdrop.Position.Z, 0.3f);
    }

    private static SceneObject Place(ItemEntityData placement, string id) =>
        placement.Place(Content.Load<SceneObject>(id), new SceneObject("Level").Transform);
}
