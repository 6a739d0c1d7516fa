/*
 * The cast does nothing but kill the caster; the blast hangs on the change to the dead state, so a
 * death by other means takes the same path. Explosion shows the effect, strikes the opponents and
 * plays the sound. An aiming ring marks the radius for the local player's current character while
 * it has no weapon.
 */
namespace Tocklers.Game.Combat;

/// <summary>The cast kills the caster, and every death of the character sets off an explosion.</summary>
public sealed class SelfDestructActiveAbility : ActiveCharacterAbilityController
{
    [Authored] private float _radius = 3f;
    [Authored] private float _damageModifier = 1.25f;
    [Authored] private ProjectileEffectController _projectilePrefab = null!;
    [Authored] private SoundEvent? _destructAudio;

    private readonly HitboxQuery _hits = new();
    private AimingIndicatorController? AimingRingController { get; set; }

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        AimingRingController = characterController.GetComponentInChildren<AimingIndicatorController>(includeInactive: true);
        if (ShouldShowAimingRing())
        {
            AimingRingController?.Initialise(characterController);
            AimingRingController?.SetRadius(_radius, 0f);
        }
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        if (!ShouldShowAimingRing())
        {
            // The current character can differ from one round to the next, so a ring that no
            // longer applies is hidden here.
            AimingRingController?.Disable();
        }
    }

    public override void EntityStateChanged(TocklerEntityController entity)
    {
        base.EntityStateChanged(entity);
        // A death passed through during a rewind must not explode again.
        if (entity.State == EntityState.DEAD && !Clock.IsRewinding())
        {
            Explosion();
        }
    }

    protected override void CastAbility() => CharacterController.Kill();

    private bool ShouldShowAimingRing() => IsLivePlayer && !CharacterController.HasWeapon;

    private void Explosion()
    {
        var position = CharacterController.Position;
        AimingRingController?.Disable();
        // Only a visual: it starts and ends on the same spot and has no impact callback. The
        // damage comes from StrikeAll below.
        _projectilePrefab.Borrow().Initialise(position, position, _radius, null, null, null, CharacterController, homing: false);
        _hits.StrikeAll(CharacterController, CharacterController.GetPosition(false), _radius, GetDamage());
        AudioManager.Instance.Play3DAudio(_destructAudio, position);
    }

    private float GetDamage() => CharacterController.DamagePerSecond * _damageModifier;
}
