namespace Tocklers.Playtest;

/// <summary>
/// The heaviest fight that the bench measures, fifteen runs against thirty enemies, so that one can see whether the live run, each
/// clone and the enemies still stand apart when the field is at its fullest.
/// </summary>
public sealed class HeavyFightChapter : ITourChapter
{
    private const int Runs = 15;
    private const int Enemies = 30;

    /// <summary>By then the clones have walked up to the enemies, and the live run is among them.</summary>
    private static readonly float[] PictureSeconds = [3f, 7f];

    public void Visit(Tour tour)
    {
        using var fight = new StagedFight(Runs, Enemies, drawsOpening: false, new GameOptions { Size = tour.Size });
        float roundStart = float.NaN;
        int taken = 0;
        fight.PlayRound(game =>
        {
            game.Step();
            if (float.IsNaN(roundStart) && game.LiveCharacter != null && !Sparring.IsRewinding)
            {
                roundStart = Sparring.RoundTime;
            }

            if (taken < PictureSeconds.Length && Sparring.RoundTime - roundStart >= PictureSeconds[taken])
            {
                tour.Picture(game, $"heavy-fight-{++taken}");
            }
        });
    }
}
