namespace Tocklers.Engine;

/// <summary>What the game accepts from the other peer. Anything else ends the connection before the game sees it.</summary>
public interface IRemoteObjectRules
{
    bool MaySpawn(NetworkObject template);

    bool MayDespawn(NetworkObject remote);

    /// <summary>Asked whenever a message has changed the object's networked properties.</summary>
    bool HasSoundState(NetworkObject remote);
}
