namespace Tocklers.Engine;

/// <summary>Marks a static cache, or a class of them, that holds nothing of any one game and so outlives a <see cref="CleanStart"/>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;
