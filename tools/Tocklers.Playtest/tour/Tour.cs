namespace Tocklers.Playtest;

/// <summary>Starts games for the chapters in the tour's size and language, and keeps their pictures.</summary>
public sealed class Tour(string folder, (int Width, int Height) size, string language)
{
    private readonly HashSet<string> _names = [];

    /// <summary>A picture taken again under the same name replaces the first, and counts once.</summary>
    public int PictureCount => _names.Count;

    public (int Width, int Height) Size => size;

    /// <summary>A new player's game, not yet stepped.</summary>
    public GameDriver StartGame(GameOptions? options = null)
    {
        var game = new GameDriver((options ?? new GameOptions()) with { Size = size });
        game.Save.language = language;
        return game;
    }

    /// <summary>Gives whatever has just opened the time to pop in.</summary>
    public void PictureWhenSettled(GameDriver game, string name)
    {
        game.Run(1f);
        Picture(game, name);
    }

    public void Picture(GameDriver game, string name)
    {
        game.Screenshot(Path.Combine(folder, name + ".png"));
        _names.Add(name);
    }
}
