/*
 * Attack and Attack2 record the attack and open a time window, and Update plays the matching
 * animation while that window lasts. Subclasses override the animation methods and move their
 * parts through MovePartTowards and MoveObjectTowards, which respect rewinds and debris. The
 * component runs only for living characters, except in a rewind, when it is enabled for all until
 * GameRoundStarted sorts them again.
 */
namespace Tocklers.Game.Combat;

/// <summary>The base of the procedural animations: times the attacks, records them for the rewind, and moves parts towards poses.</summary>
public class CharacterAnimationController : Component, IEntityStateChanged, IGameRewindStarted, IGameRoundStarted, ICharacterSpawned
{
    private const float AnimatedShareOfInterval = 0.9f;
    private const float PartMetresPerSecond = 2;
    private const float PartDegreesPerSecond = 270;
    private const float RigDegreesPerSecond = 90;

    [Authored] private float _bodyPartMaxSpeed = 1;
    [Authored] private BodyPartAttachController? _attack2WeaponAttach;

    public CharacterController? CharacterController { get; private set; }

    public float Speed { get; private set; }

    public float AttackingFrom { get; private set; }

    public float AttackingUntil { get; private set; }

    public float Attacking2From { get; private set; }

    public float Attacking2Until { get; private set; }

    public int AttackIndex { get; set; }

    public int Attack2Index { get; private set; }

    /// <summary>True while the parts lie about as debris, or the character is not on the field.</summary>
    protected bool IsLifeless => CharacterController is { State: not EntityState.ALIVE };

    public void EntityStateChanged(TocklerEntityController entity) => Enabled = entity.State == EntityState.ALIVE;

    public void RewindStarted(float rewindTarget)
    {
        SetSpeed(0);
        // A character that is dead now may come back to life during the rewind and must then be
        // animated.
        Enabled = true;
    }

    public void GameRoundStarted()
    {
        // This can only switch the component off, so it undoes the enabling in RewindStarted for
        // characters that are still not alive.
        Enabled &= !IsLifeless;
        AttackIndex = 0;
    }

    public void CharacterSpawned(CharacterController characterController) => CharacterController = characterController;

    public void SetSpeed(float speed) => Speed = speed;

    public void Attack(float interval)
    {
        CharacterController?.Recorder.RecordAttackAnimation(interval);
        // With an interval of 1 second the animation fills 0.9, which leaves a short gap before
        // the next attack.
        AttackingUntil = Time.Elapsed + AnimatedShareOfInterval * interval;
        // Two calls at the same moment count as one attack. Otherwise a double call would raise
        // the index by two and an attack that alternates hands would use the same hand again.
        AttackIndex += AttackingFrom == Time.Elapsed ? 0 : 1;
        AttackingFrom = Time.Elapsed;
    }

    public void Attack2(float interval)
    {
        CharacterController?.Recorder.RecordAttack2Animation(interval);
        Attacking2Until = Time.Elapsed + AnimatedShareOfInterval * interval;
        Attack2Index += Attacking2From == Time.Elapsed ? 0 : 1;
        Attacking2From = Time.Elapsed;
        _attack2WeaponAttach?.StopAttachingUpdate();
    }

    /// <summary>
    /// Update compares with &gt;=, so an end equal to the present would still play this frame; one
    /// frame earlier ends it at once.
    /// </summary>
    public void StopAttack2() => Attacking2Until = Time.Elapsed - Time.DeltaTime;

    protected override void Update()
    {
        if (!MatchClock.IsTicking)
        {
            return;
        }

        if (AttackingUntil >= Time.Elapsed)
        {
            ContinueAttack();
        }

        if (Attacking2Until >= Time.Elapsed)
        {
            Attack2Animation();
        }
        else
        {
            NoAttack2Update();
        }
    }

    protected virtual void AttackAnimation()
    {
    }

    protected virtual void Attack2Animation() => _attack2WeaponAttach?.StopAttachingUpdate();

    /// <summary>
    /// Runs in each ticking frame without a second attack, and the attach controller ignores the
    /// repeated calls.
    /// </summary>
    protected virtual void NoAttack2Update() => _attack2WeaponAttach?.AttachingUpdate();

    protected void MovePartTowards(Transform part, Vector3 position, Quaternion rotation, float delta)
    {
        // Normal play moves at a constant speed: with a _bodyPartMaxSpeed of 1 and a delta of
        // 0.02, a part covers at most 0.04 metres. In a rewind the part instead closes a share of
        // its distance, scaled by the size of the clock's speed, so that a negative scale does not
        // push it away. Lifeless parts are left alone in a rewind, so the animation does not pull
        // debris into a pose.
        if (!MatchClock.IsRewinding)
        {
            part.LocalPosition = Vector3.MoveTowards(part.LocalPosition, position, PartMetresPerSecond * _bodyPartMaxSpeed * delta);
        }
        else if (IsLifeless)
        {
            return;
        }
        else
        {
            delta *= MathF.Abs(MatchClock.TimeScale);
            part.LocalPosition = Vector3.LerpClamped(part.LocalPosition, position, PartMetresPerSecond * delta);
        }

        part.LocalRotation = Quaternion.RotateTowards(part.LocalRotation, rotation, PartDegreesPerSecond * _bodyPartMaxSpeed * delta);
    }

    /// <summary>Moves the whole rig, unless its parts are debris, which would be dragged along.</summary>
    protected void MoveObjectTowards(Vector3 position, Quaternion rotation, float delta)
    {
        if (!IsLifeless)
        {
            var step = _bodyPartMaxSpeed * delta;
            Transform.LocalPosition = Vector3.MoveTowards(Transform.LocalPosition, position, step);
            Transform.LocalRotation = Quaternion.RotateTowards(Transform.LocalRotation, rotation, RigDegreesPerSecond * step);
        }
    }

    private void ContinueAttack()
    {
        // If the character can no longer be attacking, or has no weapon, the window is closed at
        // once rather than left to run out.
        if (CharacterController?.WeaponController?.CanBeAttacking() == true)
        {
            AttackAnimation();
        }
        else
        {
            AttackingUntil = Time.Elapsed - Time.DeltaTime;
        }
    }
}
