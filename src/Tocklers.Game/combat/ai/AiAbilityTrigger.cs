namespace Tocklers.Game.Combat;

/// <summary>Decides, a few times a second, whether a level enemy casts its active ability.</summary>
public abstract class AiAbilityTrigger : TocklerNetworkBehaviour, ICharacterSpawned, IGameRoundStarted, IRecordNextRoundState
{
    private const float DecisionIntervalSeconds = 0.289f;

    private int _decisionIntervalTicks;
    private int _nextDecisionTicks;
    private int _startTicksToNextDecision;

    protected CharacterController CharacterController { get; private set; } = null!;

    /// <summary>Only a living level enemy decides, and never in a rewind.</summary>
    private bool DecideRunning() =>
        CharacterController is { CharacterType: CharacterType.AI, State: EntityState.ALIVE } && !Clock.IsRewinding();

    public void CharacterSpawned(CharacterController characterController)
    {
        CharacterController = characterController;
        _decisionIntervalTicks = (int)(NetworkRunner.TickRate * DecisionIntervalSeconds) + Rng.Range(-1, 2);
        _nextDecisionTicks = Runner.Tick;
    }

    public override void Tick()
    {
        if (!DecideRunning() || _nextDecisionTicks > Runner.Tick)
        {
            return;
        }

        _nextDecisionTicks += _decisionIntervalTicks;
        if (CharacterController.ActiveAbility is { } ability && ability.CanBeCasted() && MakeDecision())
        {
            ability.AbilityClicked();
        }
    }

    public void RecordNextRoundState() => _startTicksToNextDecision = _nextDecisionTicks - Runner.Tick;

    public void GameRoundStarted() => _nextDecisionTicks = Runner.Tick + _startTicksToNextDecision;

    /// <summary>Whether the ability is to be cast now.</summary>
    protected abstract bool MakeDecision();
}
