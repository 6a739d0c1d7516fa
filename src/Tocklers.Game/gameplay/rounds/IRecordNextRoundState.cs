namespace Tocklers.Game.Gameplay;

/// <summary>Copies its state when the round time first passes the moment to which the next rewind will return.</summary>
public interface IRecordNextRoundState
{
    void RecordNextRoundState();
}
