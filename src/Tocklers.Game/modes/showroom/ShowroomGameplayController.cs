/*
 * Spawned stops the timer and creates the AI player, NewGameStarted places the dummies at the
 * scene's positions, and NewRoundStarted aims the camera and spawns the character being tried. A
 * death starts a routine that spawns the character again after three seconds. Both spawns read
 * ActivityManager's CurrentCharacter, which must therefore stay set while the showroom is played.
 */
namespace Tocklers.Game.Modes;

/// <summary>The showroom's rules: one endless round against dummies, in which the character comes back after every death.</summary>
public sealed class ShowroomGameplayController : GameplayController
{
    private const string DummyOwnerId = "EnemyShowroomAI";
    private const float RespawnSeconds = 3f;
    private const float DummyTurnDegrees = 90f;

    /// <summary>This one stands across the lane from the others.</summary>
    private const int OppositeDummyIndex = 3;

    [Authored] private DummyController _dummyPrefab = null!;
    [Authored] private DummyController _shootingDummyPrefab = null!;

    /// <summary>
    /// Null when there is no gameplay controller, and also when the current one belongs to another
    /// mode.
    /// </summary>
    public static ShowroomGameplayController? ShowromInstance => Instance.OrNull() as ShowroomGameplayController;

    public Player EnemyAiPlayer { get; private set; } = null!;

    private static ShowroomSceneController Room => ShowroomSceneController.ShowroomInstance!;

    public override Vector3 GetCameraOffsetTarget() => new(-6f, 0f, 20f);

    public override Vector3 GetSpawnPosition() => Room.SpawnPosition;

    public override void Spawned()
    {
        base.Spawned();
        DisableTimer();
        // Has to come before any dummy is spawned, because each takes EnemyAiPlayer as its owner
        // while its network state is set up.
        SpawnEnemyAIPlayer();
    }

    private void SpawnEnemyAIPlayer() => EnemyAiPlayer = SpawnPlayer(DummyOwnerId, averagePower: 1, aiControlled: true);

    public override void NewGameStarted() => StartRoutine(SpawnDummies());

    public override void NewRoundStarted()
    {
        base.NewRoundStarted();
        GameplayCameraController.Instance.SetTarget(Room.SpawnPoint);
        SpawnPlayer(ActivityManager.Instance.CurrentCharacter!);
        Clock.Pause(false);
    }

    public override void PlayerCharacterDied(CharacterController character)
    {
        base.PlayerCharacterDied(character);
        StartRoutine(RespawnRoutine());
    }

    public void Exit() => ShowroomMatchController.ShowroomInstance!.Exit();

    private void SpawnPlayer(PlayerCharacter character)
    {
        var position = GetSpawnPosition();
        AudioManager.Instance.Play3DAudio(character.SpawnAudio, position);
        var power = (byte)CharactersManager.Instance.GetCharacterPower(character);
        SpawnCharacter(LocalPlayer, character, CharacterType.PLAYER, position, power);
    }

    private IEnumerator<Wait> RespawnRoutine()
    {
        yield return Wait.Seconds(RespawnSeconds);
        // The current character is read after the wait, not remembered from the death.
        SpawnPlayer(ActivityManager.Instance.CurrentCharacter!);
    }

    private IEnumerator<Wait> SpawnDummies()
    {
        yield return Wait.NextFrame;
        foreach (var (index, position) in Room.Enemy1Positions.Index())
        {
            // Positions 0, 1, 2 and 4 get a turn of 90 degrees and position 3 gets -90, so it
            // faces the opposite way. The order of the scene's list matters: an entry inserted
            // before index 3 changes which dummy is turned.
            SpawnDummy(_dummyPrefab, position, index == OppositeDummyIndex ? -DummyTurnDegrees : DummyTurnDegrees);
        }

        Room.Enemy2Positions.ForEach(position => SpawnDummy(_shootingDummyPrefab, position, turnDegrees: 0f));
    }

    private void SpawnDummy(DummyController template, Vector3 position, float turnDegrees)
    {
        // The callback gets the object being spawned and sets its network state there, so the
        // owner is assigned as part of the spawn rather than in a later step.
        Runner.Spawn(template, position, Quaternion.Euler(0f, turnDegrees, 0f), Runner.LocalPeer, spawning =>
            spawning.RequireComponent<DummyController>().InitialiseNetworkState());
    }
}
