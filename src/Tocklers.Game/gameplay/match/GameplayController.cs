/*
 * Seats players, spawns their characters and picks the offer, while the round counter and clock
 * are handled by the other half of this class. Wake publishes Instance, and Spawned then marks the
 * match as running and spawns a Player for this peer. That player calls TryJoin from its own
 * Spawned, which leads to PlayerObjectSpawned, where the state authority fills a seat and checks
 * whether the game can start. A pick travels through networked state: LocalCharacterSelected
 * writes it on the player, and the player's Render then calls PlayerCharacterSelected.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Drives a match: seats the players, spawns characters, moves energy and rolls the offer. Each mode extends it.</summary>
public abstract partial class GameplayController : TocklerNetworkBehaviour
{
    public const int Seats = 2;

    private const int OfferSize = 3;
    private const float SpawnSnapMetres = 2f;

    /// <summary>
    /// Held on this peer only, so that TryJoin can refuse a second remote player. The place counts
    /// as free again once this object no longer exists.
    /// </summary>
    private Player? _opponent;

    public static event Action? LocalPlayerEnergyChangedAction;

    /// <summary>Raised with the attacker and its target at every hit.</summary>
    public event Action<IAttackTarget, IAttackTarget>? OnAgressionAction;

    public event Action<CharacterController>? OnCharacterDisappeared;

    /// <summary>The driver of the current match. Code that also runs outside a match tests <see cref="Running"/> first.</summary>
    public static GameplayController Instance { get; private set; } = null!;

    /// <summary>
    /// True from Spawned until Despawned or OnDestroy. Instance cannot answer this, because it is
    /// set earlier, in Wake, and is not cleared when the match ends.
    /// </summary>
    public static bool Running { get; private set; }

    /// <summary>The seated players, in the order in which they joined.</summary>
    [Networked(Capacity = Seats)] public partial NetworkList<Player> Players { get; }

    [Networked] public partial byte PlayersJoined { get; set; }

    public Player LocalPlayer { get; private set; } = null!;

    public bool EnergyDisabled { get; private set; }

    /// <summary>Every spawned target, in spawn order, whatever its state.</summary>
    public List<IAttackTarget> AttackTargets { get; } = [];

    public List<IObjectiveTarget> ObjectiveTargets { get; } = [];

    public List<CharacterController> Characters { get; } = [];

    /// <summary>The point that the match camera leans towards.</summary>
    public abstract Vector3 GetCameraOffsetTarget();

    /// <summary>Where this round's character of the local player enters play.</summary>
    public abstract Vector3 GetSpawnPosition();

    public virtual bool HasRerollButton() => false;

    public virtual bool SupportsSkippingTime() => false;

    public override void Spawned()
    {
        base.Spawned();
        // Has to be set before the player is spawned: Player.Spawned joins only while this is
        // true, and a player that misses that moment does not try again.
        Running = true;
        SceneObject.KeepAcrossScenes();
        BaseMatchController.Instance.GameplayControllerSpawned(this);
        SpawnPlayer(AccountManager.Instance.GetAccountOrCustomID(), (int)CharactersManager.Instance.GetAveragePower());
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        base.Despawned(runner, hasState);
        StopRunning();
    }

    /// <summary>Reports a newly spawned player to the match, unless its seat is taken.</summary>
    public bool TryJoin(Player player)
    {
        var isLocal = player.IsLocalPlayer();
        // Each peer keeps one place for itself and one for the other side. An AI opponent run by
        // this peer has local authority but another account id, so it falls into the opponent's
        // place.
        if ((isLocal ? LocalPlayer : _opponent).Exists())
        {
            Log.Warning("Refused a player: the match is full.");
            return false;
        }

        if (!isLocal)
        {
            _opponent = player;
        }

        // Reached only by accepted players. A refused one keeps its joined flag false, so its
        // Render reports no energy or pick changes.
        PlayerObjectSpawned(player);
        return true;
    }

    public virtual void PlayerObjectSpawned(Player player)
    {
        if (player.IsLocalPlayer())
        {
            // Must come before CheckForGameStart below, which starts nothing while LocalPlayer
            // does not exist.
            LocalPlayer = player;
        }

        // Only the state authority fills seats; the other peers see the result through the
        // networked list and count.
        if (!IsDespawned && HasStateAuthority && PlayersJoined < Seats)
        {
            Players.Add(player);
            PlayersJoined++;
            CheckForGameStart();
        }
    }

    public virtual CharacterController SpawnCharacter(
        Player player,
        TocklerCharacter character,
        CharacterType type,
        Vector3 position,
        short power,
        Quaternion rotation = default,
        Action<CharacterController>? onInit = null)
    {
        Log.Info($"Spawn character {character}-{power}");
        // Looks for walkable ground within 2 metres of the wish. If there is none, the character
        // still spawns, at the exact position asked for.
        if (!NavMesh.TrySample(position, SpawnSnapMetres, out var ground))
        {
            Log.Error($"You are spawning on a horrible place! {position}");
            ground = position;
        }

        // Stays set until ClearPicks resets it at the next rewind.
        player.CharacterSpawned = true;
        return Runner.Spawn(character.CharacterPrefab, ground, rotation, Runner.LocalPeer, spawning =>
        {
            var controller = spawning.RequireComponent<CharacterController>();
            controller.InitialiseNetworkState(character, player, type, power);
            // Runs after the standard state is filled in, so a caller can override what
            // InitialiseNetworkState wrote.
            onInit?.Invoke(controller);
        });
    }

    public virtual NetworkObject SpawnEnvironmentNetworkObject(NetworkObject template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var spawned = Runner.Spawn(template, position, rotation, Runner.LocalPeer, spawning =>
        {
            foreach (var part in spawning.GetComponentsInChildren<IHasDefaultNetworkInitialization>(includeInactive: true))
            {
                part.IInitialiseNetworkState();
            }
        });
        // Spawn takes a position and a rotation but no scale, so the scale is applied to the
        // finished object.
        spawned.Transform.LocalScale = scale;
        return spawned;
    }

    public virtual void PlayerCharacterSpawned(CharacterController character)
    {
        if (character.GetSide() == CharacterSide.PLAYER)
        {
            GameplayCameraController.Instance.OrNull()?.SetTarget(character.GetCameraTarget());
            IngameUIController.IngameInstance.OrNull()?.UiControls.Enable();
        }

        // Player.GameRoundStarted clears CurrentCharacter each round, while AllCharacters keeps
        // growing, so earlier rounds' characters stay reachable.
        character.Owner.CurrentCharacter = character;
        character.Owner.AllCharacters.Add(character);
    }

    public virtual void PlayerCharacterDied(CharacterController character)
    {
        if (character.GetSide() == CharacterSide.PLAYER)
        {
            IngameUIController.IngameInstance.OrNull()?.UiControls.Disable();
        }
    }

    public virtual void CharacterDied(CharacterController character)
    {
    }

    public virtual void CharacterDisappeared(CharacterController character) => OnCharacterDisappeared?.Invoke(character);

    public virtual void AggressionHappened(IAttackTarget attacker, IAttackTarget target) =>
        OnAgressionAction?.Invoke(attacker, target);

    public int GetCurrentAliveCharactersForSide(CharacterSide side)
    {
        var alive = 0;
        foreach (var character in Characters)
        {
            if (character.State == EntityState.ALIVE && character.GetSide() == side)
            {
                alive++;
            }
        }

        return alive;
    }

    /// <summary>
    /// Does nothing between the start of a round and the spawn of its character, when
    /// CurrentCharacter is null.
    /// </summary>
    public void KillPlayer() => LocalPlayer.CurrentCharacter.OrNull()?.Kill();

    public virtual int GetCharacterEnergyDrop(CharacterController character) => character.GetCharacter().GetEnergyDrop();

    public virtual void AddEnergyLocalPlayer(ushort amount)
    {
        AddEnergy(LocalPlayer, amount);
        FeedbackManager.Instance.EnergyGiven(amount);
    }

    public void AddEnergy(Player player, ushort amount)
    {
        // The total is clamped to the ushort range: 65000 plus 1000 ends at 65535.
        player.ChangeEnergy(amount);
        if (Clock.IsPaused())
        {
            // Announces the change at once during a pause instead of leaving it to Player.Render.
            // EnergyChanged also stores the value as seen, so the next Render does not announce it
            // twice.
            player.EnergyChanged();
        }
    }

    public void DisableEnergy()
    {
        EnergyDisabled = true;
        LocalPlayerEnergyChanged();
    }

    public void LocalPlayerEnergyChanged() => LocalPlayerEnergyChangedAction?.Invoke();

    /// <summary>Rolls the offer: the three best-scoring unlocked characters, or all of them if there are fewer.</summary>
    public virtual List<PlayerCharacter> GetCharactersSelection(List<PlayerCharacter>? excluded)
    {
        // Drawn once for the whole offer and before any scoring, because Roll reseeds the shared
        // generator with this seed plus the character's id.
        var seed = Rng.Range(int.MinValue, int.MaxValue);
        // Scores start at 10000 for an affordable character, 0 for one too dear, -10000 for an
        // excluded affordable one and -20000 for one that is both. The energy gap and the random
        // parts are then added, so while those stay small, excluded characters only fill places
        // left over.
        return CharactersManager.Instance.GetUnlockedCharacters()
            .OrderByDescending(character => GetCharacterSelectionScore(character, seed, excluded))
            .Take(OfferSize)
            .ToList();
    }

    public virtual int GetCharacterSelectionScore(PlayerCharacter character, int seed, List<PlayerCharacter>? excluded)
    {
        return CharacterOfferScore.Roll(character, LocalPlayer.Energy, seed, excluded?.Contains(character) ?? false);
    }

    public void LocalCharacterSelected(PlayerCharacter character)
    {
        LocalPlayer.ChangeEnergy(-character.Cost);
        // Writing the networked id is what later triggers PlayerCharacterSelected, from the
        // player's Render; the event below is raised immediately.
        LocalPlayer.SelectedCharacter = character.CharacterId;
        EventsManager.Instance.CharacterSelected?.Invoke(character);
    }

    public virtual void PlayerCharacterSelected(Player player)
    {
        if (player.IsLocalPlayer())
        {
            var characters = TocklerConfiguration.Instance.CharactersConfiguration;
            ActivityManager.Instance.CurrentCharacter = characters.FindPlayerCharacter(player.SelectedCharacter);
        }
    }

    public virtual void ShowObjectives()
    {
        // Distances are straight lines from this round's spawn point, not from where the character
        // stands now.
        var spawn = GetSpawnPosition();
        var nearestFirst = ObjectiveTargets
            .Where(objective => objective.Exists() && objective.IsActiveObjective())
            .OrderBy(objective => Vector3.Distance(objective.GetPosition(), spawn))
            .ToList();
        IngameUIController.IngameInstance.OrNull()?.ShowWaypointObjectives(nearestFirst);
    }

    /// <summary>Spawns a participant under this peer's authority: the local player, or an opponent that it plays itself.</summary>
    protected Player SpawnPlayer(string accountId, int averagePower, bool aiControlled = false)
    {
        return Runner.Spawn(TocklerConfiguration.Instance.PlayerPrefab, Vector3.Zero, Quaternion.Identity, Runner.LocalPeer, spawning =>
        {
            var player = spawning.RequireComponent<Player>();
            // The account id must be in place before the player joins, since IsLocalPlayer
            // compares it to decide which place the player takes.
            player.InitNetworkState(accountId, averagePower);
            // Not networked, so only the peer that spawned the player knows that it is AI
            // controlled.
            player.AIControlled = aiControlled;
        });
    }

    protected override void Wake()
    {
        base.Wake();
        // A duplicate is logged but still takes over: the newest controller becomes Instance.
        if (Instance.Exists() && Instance != this)
        {
            Log.Error($"Duplicate GameplayController: {Instance.Name}");
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        StopRunning();
        base.OnDestroy();
    }

    private void StopRunning()
    {
        // An older duplicate that goes away must not end the match of the controller that replaced
        // it. A second call, from OnDestroy after Despawned, changes nothing.
        if (Instance == this)
        {
            Running = false;
        }
    }
}
