namespace Tocklers.Game.Combat;

/// <summary>How a shield bearer fights, with or without the shield.</summary>
public sealed class ShieldStance
{
    [Authored] public float DamageModifier { get; init; } = 1f;

    [Authored] public float AttackInterval { get; init; } = 1f;

    [Authored] public SoundEvent? AttackAudio { get; init; }
}
