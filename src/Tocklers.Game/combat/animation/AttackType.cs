namespace Tocklers.Game.Combat;

/// <summary>How a humanoid moves when it attacks.</summary>
public enum AttackType
{
    SWING1,
    SWING1_BOTH,
    AIM_ONLY,
    SPIN,
    SWING_BOTH_TOGETHER,
}
