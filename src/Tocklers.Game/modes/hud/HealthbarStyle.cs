namespace Tocklers.Game.Modes;

/// <summary>How the health bars of one kind of fighter look, and how they rank where bars overlap.</summary>
public sealed class HealthbarStyle
{
    [Authored] public Color Color { get; private set; }

    [Authored] public Vector2 Size { get; private set; }

    [Authored] public bool ShowsTotal { get; private set; }

    [Authored] public int Rank { get; private set; }
}
