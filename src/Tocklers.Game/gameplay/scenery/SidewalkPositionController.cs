/*
 * BeSmart turns the sidewalk to a quarter turn, snaps its position and then, if scaling is on, its
 * length, before Build runs on the new scale.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>A sidewalk that runs along its z axis and snaps to the level's grid.</summary>
public sealed class SidewalkPositionController : SeededStripController
{
    private const float StoreyMetres = 2.5f;

    [Authored] private float _snapGridSize = 4f;
    [Authored] private float _length = 4f;
    [Authored] private float _lengthSize = 1.5f;
    [Authored] private float _lengthSizeOffset = 0.095f;
    [Authored] private SceneObject _visual = null!;
    [Authored] private bool _adjustScale = true;

    protected override Vector3 Along => Vector3.Forward;

    protected override SceneObject Plain => _visual;

    protected override float MetresAtScaleOne => _length;

    public override void BeSmart()
    {
        SnapToQuarterTurn();
        var position = Transform.Position;
        // Only 0 and 2.5 can come out: 1.3 rounds up to 2.5, and 6 snaps to 5 and is clamped to
        // 2.5.
        var height = Math.Clamp(Snap(position.Y, StoreyMetres), 0f, StoreyMetres);
        Transform.Position = new Vector3(Snap(position.X, _snapGridSize), height, Snap(position.Z, _snapGridSize));
        if (_adjustScale)
        {
            // With the default sizes a LengthScale of 2.9 snaps to 3 and becomes 2.905.
            Transform.LocalScale = new Vector3(1f, 1f, Snap(LengthScale, _lengthSize) - _lengthSizeOffset);
            Build();
        }
    }
}
