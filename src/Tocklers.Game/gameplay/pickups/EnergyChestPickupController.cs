namespace Tocklers.Game.Gameplay;

/// <summary>A chest of energy orbs. One opened before a round's start pays its energy straight away in that round.</summary>
public sealed class EnergyChestPickupController : ChestPickupController
{
    [Authored] private ushort _energyCount = 5;

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        if (Opened)
        {
            GameplayController.Instance.AddEnergyLocalPlayer(_energyCount);
        }
    }

    protected override void PickupAward()
    {
        // Its place tells a chest from the others and is the same on every peer and in every run.
        var seed = Maths.RoundToInt(Transform.Position.X * 100f + Transform.Position.Z * 10_000f);
        for (var i = 0; i < _energyCount; i++)
        {
            EnergyPickupController.Throw(DropPosition.Position, Vector3.Zero, seed + i);
        }
    }
}
