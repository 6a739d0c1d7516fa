/*
 * Passes attack, speed and visibility calls on to the animator, particle systems and body meshes
 * of one character. The animator's attack index is the shared state that decides which of two
 * exits and particle systems serves a shot, so it has to be right before either is read. Without
 * an animator the first exit is used.
 */
namespace Tocklers.Game.Combat;

/// <summary>A character's visual: where its shots leave, what shows when it attacks or dies, and the way to its animation.</summary>
public sealed class CharacterVisualController : EntityVisualController, IEntityStateChanged
{
    public const int KeepAttackIndex = -1;

    [Authored] private CharacterAnimationController? _characterAnimator;
    [Authored] private Transform _weaponExit = null!;
    [Authored] private Transform? _weaponExit2;
    [Authored] private ParticleSystem? _attackParticles;
    [Authored] private ParticleSystem? _attackParticles2;
    [Authored] private List<SceneObject> _disableOnDeathObjects = [];
    [Authored] private List<SceneObject> _enableOnDeathObjects = [];
    [Authored] private bool _cycleWeaponExits = true;

    /// <summary>Where the next shot leaves: a character with two exits fires from them in turn.</summary>
    public Transform WeaponExit => IsSecondExitsTurn ? Weapon2Exit : _weaponExit;

    /// <summary>
    /// Falls back to the first exit, so callers get a usable place even when only one is authored.
    /// </summary>
    public Transform Weapon2Exit => _weaponExit2 ?? _weaponExit;

    [Authored] public Transform AbilityExit { get; private set; } = null!;

    [Authored] public Transform? DriverExit { get; private set; }

    [Authored] public Transform Head { get; private set; } = null!;

    [Authored] public List<SceneObject> AdditionalObjects { get; private set; } = [];

    /// <summary>
    /// Odd attack indices belong to the second exit: 0 and 2 use the first, 1 and 3 the second. A
    /// missing animator yields null, which does not equal 1.
    /// </summary>
    private bool IsSecondExitsTurn => _cycleWeaponExits && _characterAnimator?.AttackIndex % 2 == 1;

    public void SetSpeed(float speed) => _characterAnimator?.SetSpeed(speed);

    public void Attack(float interval)
    {
        if (_characterAnimator is not null)
        {
            _characterAnimator.Attack(interval);
        }
        else
        {
            // Particles play here only without an animator.
            _attackParticles?.Play();
        }
    }

    public void Attack2(float interval) => _characterAnimator?.Attack2(interval);

    public void StopAttack2() => _characterAnimator?.StopAttack2();

    public void AttackProjectile(int overrideAttackIndex = KeepAttackIndex)
    {
        if (overrideAttackIndex != KeepAttackIndex)
        {
            // The index must be set before the particles are chosen below, since the choice reads
            // it: an override of 1 picks the second system when exits cycle.
            _characterAnimator?.AttackIndex = overrideAttackIndex;
        }

        (IsSecondExitsTurn ? _attackParticles2 ?? _attackParticles : _attackParticles)?.Play();
    }

    public void StopAttackProjectile() => _attackParticles?.Stop();

    public void Attack2Projectile() => _attackParticles2?.Play();

    public void Disappear() => SetMeshesInvisible(true);

    public void Appear() => SetMeshesInvisible(false);

    public void Hide(bool hidden) => SceneObject.SetActive(!hidden);

    public void EntityStateChanged(TocklerEntityController entity)
    {
        // Other states leave the parts as they are; a return to ALIVE undoes what DEAD switched.
        if (entity.State is EntityState.ALIVE or EntityState.DEAD)
        {
            var isDead = entity.State == EntityState.DEAD;
            _disableOnDeathObjects.ForEach(part => part.SetActive(!isDead));
            _enableOnDeathObjects.ForEach(part => part.SetActive(isDead));
        }
    }

    /// <summary>
    /// Inactive meshes are included, so that a part switched on later, such as one shown on death,
    /// already carries the flag. The fade itself runs in each mesh's Update.
    /// </summary>
    private void SetMeshesInvisible(bool invisible) =>
        GetComponentsInChildren<BodyMeshController>(includeInactive: true).ForEach(mesh => mesh.SetInvisible(invisible));
}
