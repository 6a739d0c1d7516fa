/*
 * Fills the shield at the spawn, then tops it up from the periodic Check once the character has
 * gone unhurt for long enough. The full amount is worked out anew on each check from the
 * character's power.
 */
namespace Tocklers.Game.Combat;

/// <summary>A shield that refills while its character goes unhurt.</summary>
public sealed class RechargingShieldAbilityController() : PeriodicPassiveAbilityController(checkInterval: 0.36f), IShieldAtSpawn
{
    [Authored] private float _shieldAmount = 10f;
    [Authored] private float _rechargeTime = 8f;
    [Authored] private float _undamagedTime = 1f;

    public float ShieldAmount => _shieldAmount;

    private HealthController Health => CharacterController.HealthController;

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        Health.SetShield(GetShieldAmount());
    }

    protected override void Check() => CheckRecharge();

    private float GetShieldAmount() => CharacterController.ScaleByPower(_shieldAmount);

    private void CheckRecharge()
    {
        float full = GetShieldAmount();
        if (Health.Shield < full && Health.LastDamageTime + _undamagedTime <= Clock.CurrentRoundTime)
        {
            // A check adds a fixed share of the full shield, capped at full: 10 points over 8
            // seconds give 0.45 per 0.36-second interval.
            Health.SetShield(MathF.Min(full, Health.Shield + (full * CheckInterval / _rechargeTime)));
        }
    }
}
