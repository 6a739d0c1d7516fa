namespace Tocklers.Game.Gameplay;

/// <summary>Asks the parts of one object tree for their next-round state, once a round.</summary>
public sealed class NextRoundSnapshot
{
    private List<IRecordNextRoundState> _recordNextRoundStates = [];
    private bool _recordedNextRoundState;

    public void CollectParts(Component root)
    {
        _recordNextRoundStates = root.GetComponentsInChildren<IRecordNextRoundState>(includeInactive: true);
    }

    public void Rearm() => _recordedNextRoundState = false;

    public void TakeIfDue()
    {
        if (_recordedNextRoundState || !IsReachingNextRound())
        {
            return;
        }

        _recordedNextRoundState = true;
        foreach (var part in _recordNextRoundStates)
        {
            part.RecordNextRoundState();
        }
    }

    // The clock is about to take this frame's step. A copy made after it would hold events that the rewind then undoes.
    private static bool IsReachingNextRound()
    {
        var match = GameplayController.Instance;
        return match.RoundIndex > 0
            && !MatchClock.IsRewinding
            && MatchClock.RoundTime + Time.DeltaTime >= match.GetRoundStartTime(match.RoundIndex + 1);
    }
}
