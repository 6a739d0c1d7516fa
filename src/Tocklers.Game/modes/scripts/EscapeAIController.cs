/*
 * Lets a character flee once: it runs towards a point, plays its teleport effect and disappears.
 * Damage triggers this with a point near its spawn, while a level script can call Escape with its
 * own. A rewind stops the flight and makes the character ready to flee again.
 */
namespace Tocklers.Game.Modes;

/// <summary>Makes an enemy run a few steps and teleport away when it is hurt or told to.</summary>
public sealed class EscapeAIController : TocklerNetworkBehaviour, ICharacterSpawned, IEntityHealthChanged, IGameRewindStarted
{
    private const float MinDamage = 0.001f;
    private const float ArrivalMetres = 0.01f;
    private const float RunTimeoutSeconds = 2.5f;
    private const float TeleportSeconds = 0.25f;
    private const float NoSpeedOverride = -1f;

    private static readonly Vector3 FlightOffset = new(0f, 0f, 3f);

    private bool _escaping;
    private Vector3 _startPosition;

    public CharacterController CharacterController { get; private set; } = null!;

    public void CharacterSpawned(CharacterController character)
    {
        CharacterController = character;
        _startPosition = character.Position;
    }

    public void HealthChanged(HealthController health, float loss)
    {
        // A flight under way is not restarted by further hits, and health that changes while time
        // rewinds is no reason to flee.
        if (loss > MinDamage && !_escaping && !GameplayTimeController.Instance.IsRewinding())
        {
            // Measured from the spawn position, not the current one: spawned at (2, 0, 5), it runs
            // to (2, 0, 8).
            Escape(_startPosition + FlightOffset);
        }
    }

    public void ShieldChanged(HealthController health, float loss)
    {
    }

    public void RewindStarted(float rewindTarget)
    {
        StopAllRoutines();
        _escaping = false;
    }

    public void Escape(Vector3 position)
    {
        if (CharacterController.State != EntityState.ALIVE)
        {
            return;
        }

        _escaping = true;
        // Clears a flight already running, so a direct call replaces its target and two routines
        // never steer at once.
        StopAllRoutines();
        StartRoutine(EscapeRoutine(position));
    }

    private IEnumerator<Wait> EscapeRoutine(Vector3 position)
    {
        CharacterController.MovementController!.AIGoTo(position, NoSpeedOverride);
        var timeout = RunTimeoutSeconds;
        // Gives up on arriving after 2.5 seconds of unscaled time, so a blocked path cannot hold
        // up the teleport.
        while (timeout > 0f && Vector3.Distance(CharacterController.Position, position) > ArrivalMetres)
        {
            yield return Wait.NextFrame;
            timeout -= Time.UnscaledDeltaTime;
        }

        CharacterController.TeleportEffect?.Play();
        yield return Wait.Seconds(TeleportSeconds);
        // Checked again, since the character may have died during the run or the effect.
        if (CharacterController.State == EntityState.ALIVE)
        {
            CharacterController.Disappear();
        }
    }
}
