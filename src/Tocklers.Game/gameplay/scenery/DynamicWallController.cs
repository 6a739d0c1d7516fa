/*
 * Sets the end caps before the base build, which returns early when there are no decorations or
 * nothing has changed, and then lets it fill the strip.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>A wall as long as its x scale, with two end caps that keep their size.</summary>
public sealed class DynamicWallController : SeededStripController
{
    [Authored] private SceneObject _fill = null!;
    [Authored] private Transform _leftEnd = null!;
    [Authored] private Transform _rightEnd = null!;

    protected override Vector3 Along => Vector3.Right;

    protected override SceneObject Plain => _fill;

    protected override float MetresAtScaleOne => 1f;

    public override void BeSmart() => Build();

    protected override void Build()
    {
        PlaceCap(_leftEnd, 1f);
        PlaceCap(_rightEnd, -1f);
        base.Build();
    }

    private void PlaceCap(Transform cap, float side)
    {
        // Dividing by the length cancels the wall's stretch: at a LengthScale of 4 the left cap
        // gets -0.25, which shows as a mirrored 1.
        cap.LocalScale = new Vector3(-side / LengthScale, 1f, 1f);
        cap.LocalPosition = new Vector3(side / 2f, 0f, 0f);
    }
}
