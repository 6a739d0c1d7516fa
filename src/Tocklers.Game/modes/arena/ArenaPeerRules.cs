/*
 * Decides which spawns, despawns and object states are accepted from the other peer.
 * MatchmakingService creates one instance per session, so the count of spawned players covers that
 * session. What is allowed depends on who is master and on how far the arena has come: first the
 * gameplay controller, and fighters only after the preview.
 */
namespace Tocklers.Game.Modes;

/// <summary>What an honest opponent's game can send. The game relies on all of it, so anything else ends the match.</summary>
public sealed class ArenaPeerRules : IRemoteObjectRules
{
    private const int MaxPower = byte.MaxValue;

    private int _playersSpawned;

    private static TocklerConfiguration Configuration => TocklerConfiguration.Instance;

    /// <summary>
    /// In a room of two, the peer is master when this side is not. Without a match controller the
    /// answer is false.
    /// </summary>
    private static bool PeerIsMaster => ArenaMatchController.ArenaInstance is { Runner.IsMaster: false };

    public bool MaySpawn(NetworkObject template)
    {
        var arena = ArenaGameplayController.ArenaInstance;
        if (arena is null)
        {
            return PeerIsMaster && Is(template, Configuration.ArenaGameplayController);
        }

        if (Is(template, Configuration.PlayerPrefab))
        {
            // Asking counts as spawning: the first request passes, and the second and later ones
            // fail for the rest of the session.
            return ++_playersSpawned == 1;
        }

        return Is(template, Configuration.ArenaConfiguration.ArenaChestPrefab)
            ? PeerIsMaster
            : arena.HasPreviewed && template.GetComponent<TocklerEntityController>() is CharacterController or SubCharacterController;
    }

    /// <summary>
    /// Summoned entities are the only objects the peer may remove.
    /// </summary>
    public bool MayDespawn(NetworkObject remote) => remote.TryGetComponent<SubCharacterController>(out _);

    public bool HasSoundState(NetworkObject remote)
    {
        if (remote.TryGetComponent<TocklerEntityController>(out var entity))
        {
            return IsTheirs(entity.Owner) && entity.State != EntityState.NONE && entity.HealthController.MaxHealth > 0 && IsSound(entity);
        }

        if (remote.TryGetComponent<Player>(out var player))
        {
            return player.SelectedCharacter == 0 || FindPlayable(player.SelectedCharacter) is not null;
        }

        // Objects with none of the three components pass. For the arena, three layouts would allow
        // indexes up to 2, and a round above 0 requires the preview to have happened.
        return !remote.TryGetComponent<ArenaGameplayController>(out var arena)
            || (arena.ArenaLayoutIndex < Configuration.ArenaConfiguration.Layouts.Length && (arena.RoundIndex <= 0 || arena.HasPreviewed));
    }

    /// <summary>
    /// A character must match the prefab configured for its id, and its power must lie from 1 to
    /// 255. A summoned entity is judged by its owner.
    /// </summary>
    private static bool IsSound(TocklerEntityController entity) => entity switch
    {
        CharacterController character =>
            FindPlayable(character.CharacterId) is { } definition
            && Is(character, definition.CharacterPrefab)
            && character.CharacterType != CharacterType.AI
            && character.Power is > 0 and <= MaxPower,
        SubCharacterController summoned => IsTheirs(summoned.OwnerCharacter),
        _ => false,
    };

    private static PlayerCharacter? FindPlayable(byte id) => Configuration.CharactersConfiguration.FindPlayerCharacter(id);

    private static bool IsTheirs(NetworkBehaviour? behaviour) => behaviour is { HasStateAuthority: false };

    private static bool Is(Component candidate, Component template) => candidate.SceneObject.TemplateId == template.SceneObject.TemplateId;
}
