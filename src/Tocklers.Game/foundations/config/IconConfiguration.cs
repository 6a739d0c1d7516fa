namespace Tocklers.Game.Foundations;

/// <summary>One profile picture.</summary>
public sealed class IconConfiguration : Asset
{
    /// <summary>Never 0, which is what a save holds before a picture was chosen.</summary>
    [Authored] public ushort IconId { get; private set; }
    [Authored] public bool IsUnlockedByDefault { get; private set; }
    [Authored] public Sprite Sprite { get; private set; } = null!;
}
