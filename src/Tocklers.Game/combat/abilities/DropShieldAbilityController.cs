/*
 * Keeps a carried shield object, a dropped copy and the weapon's stance in step with the shield
 * points in HealthController. Health and shield events lead to DropShield when the points run out,
 * and a shield change during a rewind leads to SpawnShield. A round start picks one of the two
 * from the recorded flag. Both return early when _hasShield already matches, so repeated events do
 * no harm to the stance or the dropped object.
 */
namespace Tocklers.Game.Combat;

/// <summary>A carried shield that slows the weapon. Once broken it falls to the ground, until a rewind hands it back.</summary>
public sealed class DropShieldAbilityController : PassiveCharacterAbilityController,
    IEntityHealthChanged, IGameRoundStarted, IRecordNextRoundState, IShieldAtSpawn
{
    /// <summary>
    /// Anything below this counts as broken, so a rounding remainder such as 0.0005 still drops the
    /// shield.
    /// </summary>
    private const float BrokenShield = 0.001f;

    [Authored] private float _shieldAmount = 200f;
    [Authored] private DroppedObjectController _droppedShieldPrefab = null!;
    [Authored] private ShieldStance _withShield = new() { DamageModifier = 0.75f, AttackInterval = 1.1f };
    [Authored] private ShieldStance _withoutShield = new() { DamageModifier = 1.6f, AttackInterval = 0.6f };

    public float ShieldAmount => _shieldAmount;

    private DroppedObjectController _droppedShield = null!;
    private bool _hasShield = true;
    private bool _startHasShield = true;

    private SceneObject CarriedShield => Visual.AdditionalObjects[0];

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);

        // It has to exist from the start, so that the next-round snapshot sees that it is not on the ground yet.
        _droppedShield = _droppedShieldPrefab.Instantiate();
        _droppedShield.SceneObject.SetActive(false);
        characterController.HealthController.SetShield(CharacterController.ScaleByPower(_shieldAmount));
        // Set directly, because _hasShield starts out true and SpawnShield would return without
        // doing anything.
        TakeStance(_withShield, BasicCharacterWeaponController.PrimaryAttack);
    }

    public void HealthChanged(HealthController healthController, float delta)
    {
        if (healthController.Shield < BrokenShield)
        {
            DropShield();
        }
    }

    public void ShieldChanged(HealthController healthController, float delta)
    {
        if (healthController.Shield < BrokenShield)
        {
            // Points gained in normal play don't bring a dropped shield back; only a rewind or a
            // round start does.
            DropShield();
        }
        else if (Clock.IsRewinding())
        {
            SpawnShield();
        }
    }

    public void RecordNextRoundState() => _startHasShield = _hasShield;

    public void GameRoundStarted()
    {
        if (_startHasShield)
        {
            SpawnShield();
        }
        else
        {
            DropShield();
        }
    }

    private void SpawnShield()
    {
        if (_hasShield)
        {
            return;
        }

        // Leaves the shield points alone and restores only the objects and the stance.
        SetCarried(true);
        _droppedShield.SceneObject.SetActive(false);
        TakeStance(_withShield, BasicCharacterWeaponController.PrimaryAttack);
    }

    private void DropShield()
    {
        if (!_hasShield)
        {
            return;
        }

        // Clears _hasShield before the points are set to zero, so that a ShieldChanged raised by
        // that call finds the shield gone and does not drop it twice.
        SetCarried(false);
        CharacterController.HealthController.SetShield(0f);
        // The copy takes the carried shield's pose before it is shown, so it appears where the
        // shield was held.
        _droppedShield.Transform.Position = CarriedShield.Transform.Position;
        _droppedShield.Transform.Rotation = CarriedShield.Transform.Rotation;
        _droppedShield.SceneObject.SetActive(true);
        TakeStance(_withoutShield, BasicCharacterWeaponController.SecondaryAttack);
    }

    private void SetCarried(bool carried)
    {
        _hasShield = carried;
        CarriedShield.SetActive(carried);
        // Inactive children are included because the shield object may just have been switched
        // off.
        foreach (var mesh in CarriedShield.GetComponentsInChildren<BodyMeshController>(includeInactive: true))
        {
            mesh.Enabled = carried;
            mesh.CheckDisabledState();
        }
    }

    private void TakeStance(ShieldStance stance, int attackType)
    {
        var weapon = RequireComponent<BasicCharacterWeaponController>();
        weapon.ChangeAttackType(attackType);
        weapon.SetDamageModifier(stance.DamageModifier);
        weapon.SetAttackInterval(stance.AttackInterval);
        weapon.SetAttackAudio(stance.AttackAudio);
    }
}
