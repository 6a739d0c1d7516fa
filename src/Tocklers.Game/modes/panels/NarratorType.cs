namespace Tocklers.Game.Modes;

/// <summary>Who speaks in a dialogue.</summary>
public enum NarratorType
{
    NOVA = 0,
    GLITCH = 1,
}
