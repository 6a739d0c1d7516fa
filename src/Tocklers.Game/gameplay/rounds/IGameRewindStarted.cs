namespace Tocklers.Game.Gameplay;

/// <summary>Hears every rewind start, after the clock has turned round. Inactive components hear it too.</summary>
public interface IGameRewindStarted
{
    void RewindStarted(float rewindTarget);
}
