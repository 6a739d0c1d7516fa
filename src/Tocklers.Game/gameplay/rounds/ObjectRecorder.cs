namespace Tocklers.Game.Gameplay;

/// <summary>Triggers the next-round snapshot of an object that is not networked, by borrowing the local player's tick.</summary>
public sealed class ObjectRecorder : Component, IGameRoundStarted
{
    private readonly NextRoundSnapshot _snapshot = new();
    private Player? _ticker;

    public void GameRoundStarted() => _snapshot.Rearm();

    protected override void Wake()
    {
        // The menu's mission preview builds levels without a match.
        if (!GameplayController.Running)
        {
            return;
        }

        _snapshot.CollectParts(this);
        _ticker = GameplayController.Instance.LocalPlayer;
        _ticker.OnFixedUpdateNetwork += _snapshot.TakeIfDue;
    }

    protected override void OnDestroy()
    {
        if (_ticker is not null)
        {
            _ticker.OnFixedUpdateNetwork -= _snapshot.TakeIfDue;
        }
    }
}
