/*
 * Leads both peers through the preview and then, round after round, through SELECT, PLAY and END.
 * The peer with state authority sets StageRound: to SELECT when both players are ready, to PLAY
 * when both have picked, and to END at a death. Each peer notices the change in Render and answers
 * it in RoundStageChanged, by bringing in its characters or starting the rewind. RewindFinished
 * then marks the local player ready, which closes the circle. Stages seen before the local preview
 * is over wait until it is.
 */
namespace Tocklers.Game.Modes;

/// <summary>The arena's rules: both players pick, they fight until either one's character dies, and time runs back to 0.</summary>
public sealed partial class ArenaGameplayController : ModeGameplayController
{
    private const string AIPlayerId = "MultiplayerAIPlayer";
    private const ushort EnergyPerRound = 5;
    private const float ShortestAIPickSeconds = 1.5f;
    private const float LongestAIPickSeconds = 9.5f;
    private const float AIHuntingMetres = 100;

    private static readonly Quaternion FacingDown = Quaternion.Euler(0, 180, 0);

    // The peers load and preview in their own time, so each follows its own stage until the first round.
    private ArenaStage _stageLocal;
    /// <summary>
    /// The round stage this peer last acted on; Render compares it with StageRound.
    /// </summary>
    private RoundStage _roundStageLocal;

    public static ArenaGameplayController? ArenaInstance => Instance.OrNull() as ArenaGameplayController;

    [Networked]
    public partial byte ArenaLayoutIndex { get; private set; }

    [Networked]
    public partial ArenaStage Stage { get; private set; }

    [Networked]
    public partial RoundStage StageRound { get; private set; }

    /// <summary>
    /// Set by PlayerObjectSpawned, so it holds nobody until a player who is not local has spawned.
    /// </summary>
    public Player EnemyPlayer { get; private set; } = null!;

    /// <summary>
    /// The count alone does not show that the opponent's object has reached this peer, so both are
    /// asked.
    /// </summary>
    public bool AreSeatsTaken => PlayersJoined >= Seats && EnemyPlayer.Exists();

    public bool HasPreviewed => _stageLocal == ArenaStage.PLAY;

    /// <summary>
    /// Both peers compare the same two ids from opposite sides, so they agree. With ids 5 and 8,
    /// the player with 8 is at the bottom on both screens.
    /// </summary>
    public bool IsLocalPlayerBottom => EnemyPlayer.Object.Id.Raw < LocalPlayer.Object.Id.Raw;

    /// <summary>True while this peer has done its part, and play goes on only when the other has too.</summary>
    public bool IsWaitingForOpponent =>
        LocalPlayer.ReadyForRound > RoundIndex || (StageRound == RoundStage.SELECT && LocalPlayer.SelectedCharacter != 0);

    private static ArenaLayoutController Layout => ArenaSceneController.ArenaInstance!.Layout;

    /// <summary>
    /// Indexes 0 and 1 give nothing; from index 2 on, a round gives 5.
    /// </summary>
    public static ushort GetEnergyForRound(int roundIndex) => roundIndex < 2 ? (ushort)0 : EnergyPerRound;

    public void DecideArenaLayoutIndex() =>
        ArenaLayoutIndex = (byte)Rng.Range(0, TocklerConfiguration.Instance.ArenaConfiguration.Layouts.Length);

    /// <summary>
    /// Adds the computer only when the host plays alone and a seat is still free, so a repeated
    /// call does not add another once that player has joined.
    /// </summary>
    public void CheckForAIFill()
    {
        if (ArenaMatchController.ArenaInstance is { IsAlone: true } host && PlayersJoined < Seats)
        {
            AddAIPlayer(host);
        }
    }

    public void AddAIPlayer(ArenaMatchController host) => SpawnPlayer(AIPlayerId, host.Difficulty, aiControlled: true);

    public void SpawnChest(ArenaLayoutChest chest)
    {
        var template = TocklerConfiguration.Instance.ArenaConfiguration.ArenaChestPrefab;
        // RoundUnlock is set before the spawn, because the chest's Spawned already reads it to
        // choose which of its objects to show.
        Runner.Spawn(template, chest.Position, Quaternion.Identity, beforeSpawn: spawning =>
            spawning.RequireComponent<ArenaChestController>().RoundUnlock = chest.RoundUnlock);
    }

    public Transform GetLocalPlayerSpawnPoint() => IsLocalPlayerBottom ? Layout.Spawn1 : Layout.Spawn2;

    public Transform GetEnemyPlayerSpawnPoint() => IsLocalPlayerBottom ? Layout.Spawn2 : Layout.Spawn1;

    public Vector3 GetSpawnPosition(Player player) =>
        (player == LocalPlayer ? GetLocalPlayerSpawnPoint() : GetEnemyPlayerSpawnPoint()).Position + GetRoundSpawnOffset(RoundIndex);

    public override Vector3 GetSpawnPosition() => throw new NotSupportedException("Arena does not support single spawn position");

    public override Vector3 GetCameraOffsetTarget() => Layout.Middle;

    /// <summary>
    /// Every round starts at 0, so each rewind runs back to the very beginning, whichever index is
    /// passed.
    /// </summary>
    public override float GetRoundStartTime(int index) => 0;

    public override int GetCharacterEnergyDrop(CharacterController character) => 0;

    /// <summary>The arena has no objectives to point at.</summary>
    public override void ShowObjectives()
    {
    }

    public override void PlayerObjectSpawned(Player player)
    {
        if (!player.IsLocalPlayer())
        {
            // Set before the base call, so that EnemyPlayer is known while the base method runs.
            EnemyPlayer = player;
        }

        base.PlayerObjectSpawned(player);
    }

    /// <summary>
    /// Does not start a round by itself. The first call plays the preview, and later ones only
    /// report this peer as ready; RaiseRoundIfBothAreReady starts the round through the base
    /// method. A call during the preview throws.
    /// </summary>
    public override void StartNewRound()
    {
        switch (_stageLocal)
        {
            case ArenaStage.INIT:
                IngameUIController.IngameInstance!.ShowTopBar(false);
                StartRoutine(InitAndPreviewRoutine());
                break;
            case ArenaStage.PLAY:
                IngameUIController.IngameInstance!.ShowTopBar(true);
                // At a RoundIndex of 2 this becomes 3, which satisfies IsReady until RoundIndex
                // itself reaches 3.
                LocalPlayer.ReadyForRound = RoundIndex + 1;
                break;
            default:
                throw new InvalidOperationException($"Can not start new round in stage {_stageLocal}");
        }
    }

    public override void Render()
    {
        RaiseRoundIfBothAreReady();
        base.Render();
        // A change that arrives during the preview is not lost: the two values still differ once
        // it is over, and the change is handled then.
        if (HasPreviewed && StageRound != _roundStageLocal)
        {
            RoundStageChanged();
        }
    }

    public override void NewRoundStarted()
    {
        base.NewRoundStarted();
        MatchCamera.SetTarget(GetLocalPlayerSpawnPoint());
        var offer = GetCharactersSelection(excluded: null);
        IngameUIController.IngameInstance!.CharacterSelection.Show(offer, LocalCharacterSelected, rollAnimation: true);
        AddEnergyLocalPlayer(GetEnergyForRound(RoundIndex));
        if (EnemyPlayer.AIControlled)
        {
            StartRoutine(PickAICharacterRoutine());
        }
    }

    public override void PlayerCharacterSelected(Player player)
    {
        base.PlayerCharacterSelected(player);
        Log.Info($"{nameof(ArenaGameplayController)} Player character selected {player.LoggableId} - {player.SelectedCharacter}");

        // The other peer often gets the last pick and the start of the fight in one message.
        if (HasStateAuthority)
        {
            CheckSpawnStart();
        }
    }

    public override void PlayerCharacterSpawned(CharacterController character)
    {
        base.PlayerCharacterSpawned(character);

        // A round has no time limit, so the computer comes looking for a fight where a level's enemy would wait for one.
        if (character.Owner.AIControlled && character.HasAIController)
        {
            character.AIController.SetMaxRange(AIHuntingMetres);
            character.AIController.IgnoreLOS(true);
        }
    }

    public override void PlayerCharacterDied(CharacterController character)
    {
        base.PlayerCharacterDied(character);
        // A death while picking is only logged and leaves the stage alone. During a fight, a
        // second death writes END again, which Render does not see as a change.
        if (StageRound == RoundStage.SELECT)
        {
            CloudServicesManager.Instance.LogException(new InvalidOperationException("Arena invalid state: player died during select."));
        }
        else if (HasStateAuthority)
        {
            StageRound = RoundStage.END;
        }
    }

    public override void RewindFinished()
    {
        base.RewindFinished();
        StartNewRound();
    }

    private IEnumerator<Wait> InitAndPreviewRoutine()
    {
        Stage = _stageLocal = ArenaStage.PREVIEW;
        yield return Wait.NextFrame;

        MatchCamera.SetTarget(GetLocalPlayerSpawnPoint());
        yield return Wait.For(MatchCamera.PreviewRoutine(Layout.Spawn2.Position, Layout.Spawn1.Position));

        MatchCamera.UnsetCinematicTarget();
        // PLAY must be set before StartNewRound is called, which throws while the stage is still
        // PREVIEW.
        Stage = _stageLocal = ArenaStage.PLAY;
        StartNewRound();
    }

    /// <summary>A round that began on a peer still loading or rewinding would find its characters half undone.</summary>
    private void RaiseRoundIfBothAreReady()
    {
        if (HasStateAuthority && HasPreviewed && IsReady(LocalPlayer) && IsReady(EnemyPlayer))
        {
            StageRound = RoundStage.SELECT;
            // The override would only mark the local player as ready again.
            base.StartNewRound();
        }
    }

    /// <summary>
    /// The computer has no loading or rewinding of its own to report, so it never holds up a round.
    /// </summary>
    private bool IsReady(Player player) => player.AIControlled || player.ReadyForRound > RoundIndex;

    private IEnumerator<Wait> PickAICharacterRoutine()
    {
        yield return Wait.RealSeconds(Rng.Range(ShortestAIPickSeconds, LongestAIPickSeconds));
        PickAICharacter();
    }

    /// <summary>
    /// The computer plays the first character in the configuration, so that list must not be empty.
    /// </summary>
    private void PickAICharacter() =>
        EnemyPlayer.SelectedCharacter = TocklerConfiguration.Instance.CharactersConfiguration.Characters[0].CharacterId;

    /// <summary>
    /// An id of 0 means no pick yet. The first of the two picks therefore changes nothing, and the
    /// second starts the fight.
    /// </summary>
    private void CheckSpawnStart()
    {
        if (Stage != ArenaStage.PLAY || _roundStageLocal != RoundStage.SELECT)
        {
            Log.Error($"{nameof(ArenaGameplayController)} CheckSpawnStart triggered in wrong stage {Stage} - {StageRound}");
        }
        else if (LocalPlayer.SelectedCharacter != 0 && EnemyPlayer.SelectedCharacter != 0)
        {
            StageRound = RoundStage.PLAY;
        }
    }

    private void RoundStageChanged()
    {
        Log.Info($"ArenaGameplayController Round stage changed to {StageRound}");
        _roundStageLocal = StageRound;
        if (StageRound == RoundStage.SELECT)
        {
            // Leaving before StopAllRoutines matters: NewRoundStarted may already have started the
            // computer's pick, and without that pick the round would stay in SELECT.
            return;
        }

        // A peer that has stalled may see the round end before it has seen the fight begin, or brought its character in.
        StopAllRoutines();
        // Done for PLAY and END alike, since a peer can come to END straight from SELECT.
        Clock.Pause(false);
        if (StageRound == RoundStage.END)
        {
            StartRoutine(RewindStartRoutine());
            return;
        }

        BringIn(LocalPlayer);
        BringIn(EnemyPlayer);
    }

    /// <summary>A remote opponent's character comes from that opponent's own game.</summary>
    private void BringIn(Player player)
    {
        var character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(player.SelectedCharacter);
        // The host has authority over the computer's player too and brings in both.
        // CharacterSpawned prevents a second character, and an id that finds no character brings
        // in nobody.
        if (player.HasStateAuthority && !player.CharacterSpawned && character is not null)
        {
            // Facing up the field when whether the player is local equals whether the local player is on the bottom side.
            var isBottom = player == LocalPlayer == IsLocalPlayerBottom;
            StartRoutine(SpawnPlayerRoutine(player, character, GetSpawnPosition(player), isBottom ? Quaternion.Identity : FacingDown));
        }
    }

    private IEnumerator<Wait> RewindStartRoutine()
    {
        yield return Wait.RealSeconds(RewindDelaySeconds);
        MatchCamera.UnsetSecondaryTarget();
        // Waits at least one frame, then slows down further in each frame until SlowDown reports
        // that it is done; only then does the rewind start.
        do
        {
            yield return Wait.NextFrame;
        }
        while (!SlowDown(RewindSlowDownPerSecond));

        StartRewind(GetRoundStartTime(RoundIndex + 1));
    }
}
