/*
 * Creates, for each impact, an effector that strikes around a fixed position at set intervals of
 * round time. The effector holds its own timer, saves it in RecordNextRoundState and takes it back
 * in GameRoundStarted.
 */
namespace Tocklers.Game.Combat;

/// <summary>A zone that keeps hurting the enemies inside it for a while after the impact.</summary>
public sealed class AreaDamageAttackEffect : AttackEffect
{
    [Authored] private float _duration;
    [Authored] private float _interval;
    [Authored] private float _dpsModifier;
    [Authored] private float _radius;

    public override IAttackEffector CreateEffect(Vector3 position, BaseCharacterWeaponController weapon) =>
        new AreaDamageAttackEffector(this, position, weapon.CharacterController, GameplayTimeController.Instance.CurrentRoundTime);

    private sealed class AreaDamageAttackEffector(
        AreaDamageAttackEffect zone, Vector3 position, CharacterController owner, float startTime) : IAttackEffector
    {
        private readonly HitboxQuery _hits = new();
        /// <summary>
        /// The first strike comes one interval after the impact, not with it.
        /// </summary>
        private float _nextDamageTime = startTime + zone._interval;
        private float _startNextDamageTime;

        public bool IsExpired(float time) => time >= startTime + zone._duration;

        public void Update()
        {
            if (GameplayTimeController.Instance.CurrentRoundTime >= _nextDamageTime)
            {
                ApplyAreaDamage();
                // Advances from the due time rather than from now, so late updates do not stretch
                // the rhythm.
                _nextDamageTime += zone._interval;
            }
        }

        /// <summary>
        /// Scaling by the interval keeps damage per second steady: 20 per second, an interval of
        /// 0.5 and a modifier of 1 give 10 a strike.
        /// </summary>
        private void ApplyAreaDamage() =>
            _hits.StrikeAll(owner, position, zone._radius, owner.DamagePerSecond * zone._interval * zone._dpsModifier);

        public void RecordNextRoundState() => _startNextDamageTime = _nextDamageTime;

        public void GameRoundStarted() => _nextDamageTime = _startNextDamageTime;
    }
}
