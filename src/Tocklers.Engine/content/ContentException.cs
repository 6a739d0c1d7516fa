namespace Tocklers.Engine;

/// <summary>A fault in authored content. The message starts with the file and line.</summary>
public sealed class ContentException(string message) : Exception(message);
