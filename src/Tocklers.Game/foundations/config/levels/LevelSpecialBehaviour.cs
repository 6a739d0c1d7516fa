namespace Quarnex.LevelSystem;

/// <summary>A mission's script. It overrides the moments that it cares about, listed here in the order they first come.</summary>
public abstract class LevelSpecialBehaviour : Asset
{
    /// <summary>The mission's rules have spawned; nothing else has yet.</summary>
    public virtual void OnLevelInitialised()
    {
    }

    /// <summary>The enemies stand in place, and the camera is about to fly over them.</summary>
    public virtual void OnPreviewStarted()
    {
    }

    /// <summary>The first round begins.</summary>
    public virtual void OnLevelStarted()
    {
    }

    /// <summary>A round begins, and its character is not yet offered or forced.</summary>
    public virtual void OnRoundStarted()
    {
    }

    /// <summary>The offer is on screen. Not called in a round whose character is forced.</summary>
    public virtual void OnCharacterSelection()
    {
    }

    public virtual void OnEnemyDied()
    {
    }

    /// <summary>The round's character died, and the rewind or the failure is under way. Not called for a time-out.</summary>
    public virtual void OnPlayerDeath()
    {
    }

    /// <summary>The clock is back, and the next round is about to start.</summary>
    public virtual void OnRewindEnd()
    {
    }
}
