namespace Tocklers.Game.Gameplay;

/// <summary>Where an entity stands on the time line.</summary>
public enum EntityState
{
    /// <summary>A rewind went back past its spawn, which now lies ahead.</summary>
    UNSPAWNED = 0,
    ALIVE = 1,
    DEAD = 2,

    /// <summary>It has left the battlefield without dying.</summary>
    HIDDEN = 3,

    /// <summary>Never replicated: what a peer has seen before the first state arrives.</summary>
    NONE = 99,
}
