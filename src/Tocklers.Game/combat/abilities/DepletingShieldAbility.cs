/*
 * Fills the shield at the spawn and lets the periodic base class drain it in equal steps through
 * Check. The particles follow the shield and the character's state, and are refreshed after a
 * drain, a state change and a round start.
 */
namespace Tocklers.Game.Combat;

/// <summary>A shield that is full at the spawn and drains away.</summary>
public sealed class DepletingShieldAbility() : PeriodicPassiveAbilityController(checkInterval: 0.36f), IShieldAtSpawn
{
    private const float EmptyShield = 0.001f;

    [Authored] private float _shieldAmount = 10f;
    [Authored] private float _depleteTime = 8f;
    [Authored] private ParticleSystem _shield = null!;

    public float ShieldAmount => _shieldAmount;

    private HealthController Health => CharacterController.HealthController;

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        Health.SetShield(GetShieldAmount());
    }

    public override void EntityStateChanged(TocklerEntityController entity) => RefreshParticles();

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        RefreshParticles();
    }

    protected override void Check()
    {
        // Based on the full amount, so the drain is linear. With 10 points, 8 seconds and an
        // interval of 0.36, a check takes 0.45 and the 23rd reaches zero.
        float drained = GetShieldAmount() * CheckInterval / _depleteTime;
        Health.SetShield(MathF.Max(0f, Health.Shield - drained));
        RefreshParticles();
    }

    private float GetShieldAmount() => CharacterController.ScaleByPower(_shieldAmount);

    private void RefreshParticles()
    {
        // Play and Stop are called only on a change, so repeated refreshes don't restart the
        // effect.
        bool wanted = IsAlive && Health.Shield > EmptyShield;
        if (wanted && !_shield.IsPlaying)
        {
            _shield.Play();
        }
        else if (!wanted && _shield.IsPlaying)
        {
            _shield.Stop();
        }
    }
}
