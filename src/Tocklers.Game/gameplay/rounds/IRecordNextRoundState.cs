namespace Tocklers.Game.Gameplay;

/// <summary>Copies its state as the round time reaches the moment to which the next rewind will return.</summary>
public interface IRecordNextRoundState
{
    void RecordNextRoundState();
}
