namespace Tocklers.Game.Gameplay;

/// <summary>Undoes what a fast rewind jumped over. The clock stands exactly at the target and still counts as rewinding.</summary>
public interface IGameRewindTargetReached
{
    void RewindTargetReached();
}
