namespace Tocklers.Game.Combat;

/// <summary>Casts whenever it can, after an initial wait.</summary>
public sealed class PeriodicAiAbilityTrigger : AiAbilityTrigger
{
    [Authored] private float _initialCooldown = 10f;

    protected override bool MakeDecision() => Clock.CurrentRoundTime >= CharacterController.SpawnedTime + _initialCooldown;
}
