namespace Tocklers.Game.Gameplay;

/// <summary>A decorated piece that a wall or a sidewalk may put between its plain stretches.</summary>
public sealed class StripCosmetic
{
    [Authored] public SceneObject Go { get; private set; } = null!;

    /// <summary>Metres along the strip.</summary>
    [Authored] public float Length { get; private set; }

    /// <summary>The plain stretch before the piece is between one and two times this long, in metres.</summary>
    [Authored] public float Offset { get; private set; }
}
