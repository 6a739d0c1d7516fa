namespace Tocklers.Game.Gameplay;

/// <summary>Hears every round start, after the clock has been reset. Inactive components hear it too.</summary>
public interface IGameRoundStarted
{
    void GameRoundStarted();
}
