namespace Tocklers.Desktop.Tests;

/// <summary>Tests that drive a game in this process take turns with each other, as its managers are statics.</summary>
[CollectionDefinition(nameof(InProcessGame))]
public sealed class InProcessGame;
