using System.Diagnostics;

namespace Tocklers.Playtest;

/// <summary>The progress that a game printed before it was killed, and when each line arrived.</summary>
public sealed class PlayedLife
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(Progress Progress, double ReadAt)> _lines = [];
    private double _killedAt;

    public void Hear(string? line)
    {
        if (line != null && Progress.TryParse(line) is { } progress)
        {
            lock (_lines)
            {
                _lines.Add((progress, _clock.Elapsed.TotalSeconds));
            }
        }
    }

    public void Killed() => _killedAt = _clock.Elapsed.TotalSeconds;

    /// <summary>The wins that were made longer ago than both spans allow to lose: by the game's clock and by the wall's.</summary>
    public int Owed(double gameSeconds, double realSeconds)
    {
        lock (_lines)
        {
            double lastSecond = _lines.Count > 0 ? _lines[^1].Progress.GameSeconds : 0;
            return _lines.Where(line => line.Progress.GameSeconds <= lastSecond - gameSeconds && line.ReadAt <= _killedAt - realSeconds)
                .Select(line => line.Progress.Wins).DefaultIfEmpty(0).Max();
        }
    }

    /// <summary>How many game seconds passed between the first win that the save lacks and the kill.</summary>
    public double LostSeconds(int savedWins)
    {
        lock (_lines)
        {
            int firstLost = _lines.FindIndex(line => line.Progress.Wins > savedWins);
            return firstLost < 0 ? 0 : _lines[^1].Progress.GameSeconds - _lines[firstLost].Progress.GameSeconds;
        }
    }
}
