namespace Tocklers.Game.Combat;

/// <summary>Keeps one summon at a time: a new cast breaks the old one.</summary>
public sealed partial class SubCharacterAbilityControler : DropAbilityController
{
    [Authored] private SoundEvent? _castAudio;

    private SubCharacterController? _startCharacter;

    [Networked] public partial SubCharacterController? SubCharacter { get; private set; }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startCharacter = SubCharacter;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        if (HasStateAuthority)
        {
            SubCharacter = _startCharacter.OrNull();
        }
    }

    protected override void CastAbility()
    {
        // Another peer may learn of the cast and of the new summon together, and must not break that one.
        if (HasStateAuthority && SubCharacter is { IsDespawned: false, State: EntityState.ALIVE } previous)
        {
            previous.Kill();
        }

        base.CastAbility();
        AudioManager.Instance.Play3DAudio(_castAudio, CharacterController.Position);
    }

    protected override SubCharacterController Drop()
    {
        var summon = base.Drop();
        summon.AddStateListener(SubCharacterStateChanged);
        SubCharacter = summon;
        return summon;
    }

    private void SubCharacterStateChanged(TocklerEntityController entity) => RequestButtonRefresh();
}
