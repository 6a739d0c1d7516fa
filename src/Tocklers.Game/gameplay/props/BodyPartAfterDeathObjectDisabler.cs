/*
 * Keeps the round time at which the object should vanish, set when the entity dies, and compares
 * it with the match clock in Update. The direction of the clock decides whether passing that time
 * hides or shows the object.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Hides an object a while after its character has died, and shows it again when a rewind passes that moment.</summary>
public sealed class BodyPartAfterDeathObjectDisabler : Component, IEntityStateChanged
{
    [Authored] private SceneObject _objectToDisable = null!;
    [Authored] private float _timeout = 1;

    private float _timeToDisable;
    private EntityState _entityState;

    public void EntityStateChanged(TocklerEntityController entity)
    {
        _entityState = entity.State;
        if (_entityState == EntityState.ALIVE)
        {
            _objectToDisable.SetActive(true);
            _timeToDisable = 0;
        }
        else if (_entityState == EntityState.DEAD)
        {
            // A death at 8 s with a timeout of 1 hides the object once the clock is past 9 s, and
            // a rewind below 9 s shows it again.
            _timeToDisable = MatchClock.RoundTime + _timeout;
        }
    }

    protected override void Update()
    {
        if (!GameplayController.Running || _entityState != EntityState.DEAD)
        {
            return;
        }

        if (MatchClock.IsRewinding && MatchClock.RoundTime < _timeToDisable)
        {
            _objectToDisable.SetActive(true);
        }
        else if (!MatchClock.IsRewinding && MatchClock.RoundTime > _timeToDisable)
        {
            _objectToDisable.SetActive(false);
        }
    }
}
