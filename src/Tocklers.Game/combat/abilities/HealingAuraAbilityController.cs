/*
 * Counts a timer down in Tick and heals friends in range whenever it runs out. The visual is
 * refreshed even while healing is held up by a pause or rewind, and it depends on the same
 * IsHealing test. The timer is recorded for the next round and restored at its start, so the
 * rhythm resumes where it was.
 */
namespace Tocklers.Game.Combat;

/// <summary>Heals everyone of the character's side who stands near it, and for a moment after it has fallen.</summary>
public sealed class HealingAuraAbilityController : PassiveCharacterAbilityController, IGameRoundStarted, IRecordNextRoundState
{
    private const float HealPeriodSeconds = 0.33f;

    [Authored] private float _radius = 3f;
    [Authored] private float _healingModifier = 0.1f;
    [Authored] private float _healAfterDeathTime;
    [Authored] private SceneObject _healVisual = null!;
    [Authored] private SceneObject _healVisualEnemy = null!;

    private readonly HitboxQuery _hits = new();
    /// <summary>
    /// Starts at zero, so the first tick that may heal does so at once.
    /// </summary>
    private float _healTimer;
    private float _startHealTimer;

    /// <summary>
    /// With an after-death time of 2, a character that died at 10 heals until just before 12. With
    /// the default of 0 healing ends at death.
    /// </summary>
    private bool IsHealing => IsAlive
        || (CharacterController.State == EntityState.DEAD
            && Clock.CurrentRoundTime - CharacterController.DiedTime < _healAfterDeathTime);

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        RefreshVisual();
    }

    public override void Tick()
    {
        RefreshVisual();
        if (!IsHealing || Clock.IsRewinding() || Clock.IsPaused())
        {
            return;
        }

        _healTimer -= Runner.DeltaTime;
        if (_healTimer <= 0f)
        {
            _healTimer = HealPeriodSeconds;
            HealFriends();
        }
    }

    public void RecordNextRoundState() => _startHealTimer = _healTimer;

    public void GameRoundStarted() => _healTimer = _startHealTimer;

    private void RefreshVisual() =>
        (CharacterController.GetSide() == CharacterSide.ENEMY ? _healVisualEnemy : _healVisual).SetActive(IsHealing);

    private void HealFriends()
    {
        var center = CharacterController.GetPosition(false);
        foreach (var friend in _hits.FriendsOf(CharacterController.GetSide(), center, _radius))
        {
            // Passes the period as the duration, so changing the constant changes both the rhythm
            // and the size of a heal.
            CharacterController.Heal(friend, HealPeriodSeconds, _healingModifier);
        }
    }
}
