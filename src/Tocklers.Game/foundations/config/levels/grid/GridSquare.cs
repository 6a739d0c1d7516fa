namespace Quarnex.LevelSystem;

/// <summary>What is drawn in one cell, with the line that it stands on for error messages.</summary>
public sealed record GridSquare(char Symbol, char Mark, LegendEntry Entry, ContentNode Line);
