namespace Vellmark;

/// <summary>Where in the campaign a level author is working.</summary>
public sealed class LevelSave
{
    public int WorldIndex { get; set; }
    public int LevelIndex { get; set; }
    public int LastCompletedLevelCoinBalance { get; set; }

    /// <summary>The place lasts for one sitting, so there is nothing to write.</summary>
    public void Flush()
    {
    }
}
