/*
 * Keeps the time of each run and the sum of bytes allocated, from which the figures are worked out
 * on demand.
 */
using System.Diagnostics;

namespace Tocklers.Playtest;

/// <summary>The times, and the garbage, of many runs of one piece of work.</summary>
public sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private long _bytes;

    public double Median => Percentile(50);
    public double BytesEach => (double)_bytes / _milliseconds.Count;

    public void Measure(Action work)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        work();
        TimeSpan elapsed = Stopwatch.GetElapsedTime(start);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// The index rounds down: of 10 samples, 50 gives index 4, 99 gives 8 and 100 gives 9. At least
    /// one sample is needed.
    /// </summary>
    public double Percentile(int percent) => _milliseconds.Order().ElementAt((_milliseconds.Count - 1) * percent / 100);
}
