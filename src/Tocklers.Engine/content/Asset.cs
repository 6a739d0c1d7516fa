namespace Tocklers.Engine;

/// <summary>Authored data that is loaded once and shared by everything that names it.</summary>
public abstract class Asset
{
    /// <summary>The content id; for an asset written inline, the file and line where it stands.</summary>
    public string Id { get; internal set; } = "";

    public string Name => Id[(Id.LastIndexOf('/') + 1)..];

    public override string ToString() => Name;
}
