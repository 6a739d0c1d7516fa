/*
 * Runs on the base class's periodic Check: HasRevealer looks for a weapon target or an opponent
 * with a line of sight, and SetStealth applies the opposite answer. SetStealth acts only on a
 * change and then calls RefreshState, which shows or hides the range ring; state changes and
 * rewinds refresh the ring too. RecordNextRoundState stores the visibility that GameRoundStarted
 * puts back.
 */
namespace Tocklers.Game.Combat;

/// <summary>Keeps the character invisible while it has nothing to shoot at and no opponent nearby can see it.</summary>
public sealed class StealthAbilityController() : PeriodicPassiveAbilityController(checkInterval: 0.4f), IGameRewindStarted
{
    [Authored] private float _stealthRange = 10f;

    private readonly HitboxQuery _hits = new();
    private bool _startInvisible;

    public override void EntityStateChanged(TocklerEntityController entity)
    {
        if (entity.State == EntityState.DEAD)
        {
            SetStealth(false);
        }
        else
        {
            RefreshState();
        }
    }

    public void RewindStarted(float rewindTarget) => RefreshState();

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startInvisible = CharacterController.IsInvisible;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        SetStealth(_startInvisible);
    }

    /// <summary>Hides the character while no opponent is near enough to see it.</summary>
    public void CheckStealth() => SetStealth(!HasRevealer());

    protected override void Check() => CheckStealth();

    private bool HasRevealer()
    {
        // A valid weapon target settles the matter before any sight test is made. Without a weapon
        // the comparison with true fails, and the search around the eyes decides alone.
        if (CharacterController.WeaponController?.HasValidAttackTarget() == true)
        {
            return true;
        }

        var eyes = CharacterController.GetEyesPosition(true);
        foreach (var opponent in _hits.OpponentsOf(CharacterController.GetSide(), eyes, _stealthRange))
        {
            if (CharacterController.HasLineOfSight(opponent, Vector3.Distance(eyes, opponent.GetEyesPosition(true))))
            {
                return true;
            }
        }

        return false;
    }

    private void SetStealth(bool on)
    {
        if (CharacterController.IsInvisible != on)
        {
            CharacterController.SetInvisible(on);
            RefreshState();
        }
    }

    private void RefreshState()
    {
        // The ring needs all four conditions, so a rewind hides it even while the character stays
        // invisible.
        if (IsLivePlayer && CharacterController.IsInvisible && IsAlive && !Clock.IsRewinding())
        {
            CharacterController.HelperRing?.Initalise(_stealthRange);
        }
        else
        {
            CharacterController.HelperRing?.Hide(true);
        }
    }
}
