namespace Tocklers.Engine;

/// <summary>A stretch of text in one look. Without a colour of its own it takes the label's.</summary>
internal readonly record struct TextRun(string Text, float Size, Color? Color);
