namespace Tocklers.Game.Gameplay;

/// <summary>Snaps a floor tile to its grid and height.</summary>
public sealed class FloorPositionController : SmartLevelObject
{
    [Authored] private float _floorSize = 4f;
    [Authored] private float _floorHeight;

    public override void BeSmart()
    {
        SnapToQuarterTurn();
        Transform.Position = new Vector3(Snap(Transform.Position.X, _floorSize), _floorHeight, Snap(Transform.Position.Z, _floorSize));
    }
}
