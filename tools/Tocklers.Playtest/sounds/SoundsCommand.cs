/*
 * Renders the game's sounds in parallel, writes each to a wave file and takes its SoundFigures.
 * The figures go to the output and the faults to the error stream, and only then does a fault fail
 * the command, so the files are there to be listened to.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Renders every sound and piece of music to a wave file, and measures what an ear would check.</summary>
public sealed class SoundsCommand : PlaytestCommand
{
    private readonly Option<string> _folder;

    public SoundsCommand() : base("sounds", "Render every sound to a file and measure its level and seams.")
    {
        _folder = AddRequiredOption<string>("--out", "Where the wave files go.");
    }

    protected override string Run(ParseResult arguments)
    {
        string folder = Directory.CreateDirectory(arguments.GetRequiredValue(_folder)).FullName;
        using var game = new GameDriver(new GameOptions { LoadSplash = false });
        // AsOrdered keeps the report in the order of the ids, whichever sound is finished first.
        List<SoundFigures> figures = [.. Sounds().AsParallel().AsOrdered().Select(sound =>
        {
            short[] samples = sound.Render();
            // An id such as "sounds/a/b" becomes "sounds-a-b.wav", so ids must differ in more than
            // a slash against a hyphen.
            WaveFile.Write(Path.Combine(folder, sound.Id.Replace('/', '-') + ".wav"), samples);
            return SoundFigures.Of(sound, samples);
        })];

        string[] faults = [.. figures.SelectMany(figure => figure.Faults().Select(fault => $"{figure.Sound.Id} {fault}"))];
        figures.ForEach(Console.WriteLine);
        Array.ForEach(faults, Console.Error.WriteLine);
        return faults.Length > 0 ? throw new PlaytestException($"{faults.Length} faults in the sounds") : Summarise(figures, folder);
    }

    /// <summary>
    /// Other content under the same prefix is loaded too, then dropped by its type.
    /// </summary>
    public static IEnumerable<SoundEvent> Sounds() =>
        Content.Ids.Where(id => id.StartsWith("sounds/", StringComparison.Ordinal)).Order().Select(Content.LoadAny).OfType<SoundEvent>();

    private static string Summarise(List<SoundFigures> figures, string folder)
    {
        // Loudness is divided by volume, as in Faults: 0.06 at volume 0.5 counts as 0.12, or -18.4
        // dB. Min throws on an empty list, so there must be at least one sound, and one loop.
        double[] matched = [.. figures.Select(figure => SoundFigures.Decibels(figure.Loudness / figure.Sound.Volume))];
        SoundFigures[] loops = [.. figures.Where(figure => figure.Sound.Loops)];
        return $"{figures.Count} sounds in {folder}, matched loudness {matched.Min():0.0} to {matched.Max():0.0} dB, "
            + $"highest peak {SoundFigures.Decibels(figures.Max(figure => figure.Peak)):0.0} dB, "
            + $"{loops.Length} loops of {loops.Min(loop => loop.Seconds):0} s or more";
    }
}
