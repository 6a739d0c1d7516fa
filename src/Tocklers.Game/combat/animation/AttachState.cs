namespace Tocklers.Game.Combat;

/// <summary>Where a part is between its attach point and its own rest pose.</summary>
public enum AttachState
{
    HARD_ATTACH,
    START_ATTACH,
    STOP_ATTACH,
    DISABLED,
}
