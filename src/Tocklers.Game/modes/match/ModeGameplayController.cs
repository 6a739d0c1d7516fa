namespace Tocklers.Game.Modes;

/// <summary>The steps that the rules of every mode share: bringing a character in and slowing time to a stop.</summary>
public abstract class ModeGameplayController : GameplayController
{
    protected const float RewindDelaySeconds = 0.35f;
    protected const float RewindSlowDownPerSecond = 1.5f;

    private const float SpawnMarkerSeconds = 1f;
    private const float SpawnSlotMetres = 1.2f;

    private static readonly Vector2[] SpawnSlots =
    [
        new(0, 0), new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(-1, 1), new(-1, -1), new(1, 1), new(1, -1), new(2, 0),
        new(-2, 0), new(-2, 1), new(-2, -1), new(2, 1), new(2, -1),
    ];

    protected static GameplayCameraController MatchCamera => GameplayCameraController.Instance;

    /// <summary>Where a round's character stands relative to the spawn point, so that it never lands on a clone.</summary>
    public static Vector3 GetRoundSpawnOffset(int roundIndex)
    {
        var slot = SpawnSlots[Math.Max(roundIndex - 1, 0) % SpawnSlots.Length];
        return new Vector3(slot.X, 0f, slot.Y) * SpawnSlotMetres;
    }

    /// <summary>Takes one frame's worth off the time scale, and tells whether time has come to a stop.</summary>
    protected static bool SlowDown(float ratePerSecond)
    {
        // Nothing may go on behind a pause panel or a dialogue, although the slow-down is timed in real seconds.
        if (Clock.IsPaused())
        {
            return false;
        }

        Clock.SetTimeScale(MathF.Max(Clock.TimeScale - ratePerSecond * Time.UnscaledDeltaTime, 0f));
        return Clock.TimeScale <= 0f;
    }

    /// <summary>Marks the spot for a moment, then spawns the player's character on it.</summary>
    protected IEnumerator<Wait> SpawnPlayerRoutine(Player player, PlayerCharacter character, Vector3 position, Quaternion rotation)
    {
        var marker = TocklerConfiguration.Instance.SpawnPlacePrefab.Instantiate(position, Quaternion.Identity);
        marker.Transform.LocalScale = Vector3.One * character.VisualPrefab.Radius;
        yield return Wait.Seconds(SpawnMarkerSeconds);

        AudioManager.Instance.Play3DAudio(character.SpawnAudio, position);
        var power = (byte)CharactersManager.Instance.GetCharacterPower(character);
        SpawnCharacter(player, character, CharacterType.PLAYER, position, power, rotation);
    }
}
