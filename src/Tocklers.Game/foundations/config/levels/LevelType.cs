namespace Vellmark;

/// <summary>A boss mission may leave the placing of enemies to its script.</summary>
public enum LevelType
{
    Default,
    Boss,
}
