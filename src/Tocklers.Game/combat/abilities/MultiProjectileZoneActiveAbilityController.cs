/*
 * CastAbility seeds the random generator, picks a starting angle and sends one borrowed projectile
 * to each point of the spiral. Each impact comes back through ProjectileImpact, which deals the
 * damage, while the finish callback records the flight. SpawnProjectileRewinding sends such a
 * flight back with the same impact callback.
 */
namespace Tocklers.Game.Combat;

/// <summary>Rains a volley of exploding projectiles evenly over a ring round the caster.</summary>
public sealed class MultiProjectileZoneActiveAbilityController : ActiveCharacterAbilityController
{
    private const float GoldenAngleRadians = 2.3999631f;
    /// <summary>
    /// Keeps the ring from collapsing: an inner radius of 3 with a zone radius of 2 gives an outer
    /// radius of 3.01.
    /// </summary>
    private const float ThinnestRingMetres = 0.01f;

    [Authored] private float _zoneRadius;
    [Authored] private float _innerZoneRadius;
    [Authored] private int _projectileCount;
    [Authored] private ProjectileEffectController _projectile = null!;
    [Authored] private float _explosionRadius = 1.6f;
    [Authored] private float _damageModifier = 1f;
    [Authored] private SoundEvent? _castAudio;

    private readonly HitboxQuery _hits = new();
    private readonly Action<ProjectileEffectController> _onImpact;
    private readonly Action<ProjectileEffectController> _onFinished;

    public MultiProjectileZoneActiveAbilityController()
    {
        // Created once and shared by all projectiles, so a volley allocates no delegate per shot.
        _onImpact = ProjectileImpact;
        _onFinished = RecordProjectile;
    }

    public override void SetRange(float range) => _zoneRadius = range;

    public override void SetProjectileCount(int count) => _projectileCount = count;

    public override void SpawnProjectileRewinding(Flight flight) =>
        _projectile.Borrow().SendBack(flight, _explosionRadius, _onImpact, CharacterController);

    protected override void CastAbility()
    {
        // Every peer, and every replay of this cast, has to lay out the same pattern.
        Rng.Seed(CharacterController.CharacterId + UsedCount);
        float firstAngle = Rng.Value * MathF.Tau;
        var center = CharacterController.GetPosition(false);
        // A count of zero skips the loop, and with it the division by the count in SpiralOffset.
        for (int i = 0; i < _projectileCount; i++)
        {
            var end = CombatRules.LandingPoint(center + SpiralOffset(i, firstAngle));
            _projectile.Borrow().Initialise(
                CharacterController.Position, end, _explosionRadius, null, _onImpact, _onFinished, CharacterController, homing: false);
        }

        AudioManager.Instance.Play3DAudio(_castAudio, center);
    }

    /// <summary>A sunflower spiral, which gives each projectile an equal share of the ring.</summary>
    private Vector3 SpiralOffset(int index, float firstAngle)
    {
        float inner = MathF.Max(0f, _innerZoneRadius);
        float outer = MathF.Max(_zoneRadius, inner + ThinnestRingMetres);
        // Area grows with the square of the radius, so the squares are spaced evenly and the root
        // is taken. The half centres each point in its share: radii 0 to 4 with four projectiles
        // give about 1.41, 2.45, 3.16 and 3.74.
        float radius = MathF.Sqrt(Maths.Lerp(inner * inner, outer * outer, (index + 0.5f) / _projectileCount));
        (float sin, float cos) = MathF.SinCos(firstAngle + (index * GoldenAngleRadians));
        return new Vector3(radius * cos, 0f, radius * sin);
    }

    /// <summary>
    /// Each projectile carries the full damage, not a share of it, so a higher count raises the
    /// total.
    /// </summary>
    private void ProjectileImpact(ProjectileEffectController bullet) => _hits.Explode(
        CharacterController, bullet.Transform.Position, _explosionRadius, CharacterController.DamagePerSecond * _damageModifier);
}
