using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Backend;

/// <summary>
/// Counts events per key over the last stretch of time, so that no choice of moment lets more than the limit through.
/// Only so many keys are kept; callers do the locking.
/// </summary>
internal sealed class SlidingLog(TimeProvider time, int limit, TimeSpan window, int maxKeys)
{
    private readonly Dictionary<string, List<DateTimeOffset>> _events = [];

    /// <summary>Counts an event unless the limit has been reached.</summary>
    public bool TryCount(string key)
    {
        if (!TryGetRecent(key, out List<DateTimeOffset>? events))
        {
            MakeRoom();
            _events.Add(key, events = []);
        }

        if (events.Count >= limit)
        {
            return false;
        }

        events.Add(time.GetUtcNow());
        return true;
    }

    /// <summary>Takes back the latest event, which turned out not to count.</summary>
    public void Uncount(string key)
    {
        if (TryGetRecent(key, out List<DateTimeOffset>? events) && events.Count > 0)
        {
            events.RemoveAt(events.Count - 1);
        }
    }

    public void Forget(string key) => _events.Remove(key);

    private bool TryGetRecent(string key, [MaybeNullWhen(false)] out List<DateTimeOffset> events)
    {
        if (!_events.TryGetValue(key, out events))
        {
            return false;
        }

        DateTimeOffset start = time.GetUtcNow() - window;
        events.RemoveAll(moment => moment <= start);
        return true;
    }

    // Frees an eighth of the keys at least, so that a flood of new keys costs little per key.
    private void MakeRoom()
    {
        if (_events.Count < maxKeys)
        {
            return;
        }

        DateTimeOffset start = time.GetUtcNow() - window;
        List<string> stale = [.. _events.Where(pair => pair.Value.Count == 0 || pair.Value[^1] <= start).Select(pair => pair.Key)];
        int keep = maxKeys - Math.Max(1, maxKeys / 8);
        stale.AddRange(_events.Keys.Except(stale).Take(Math.Max(0, _events.Count - stale.Count - keep)));
        stale.ForEach(key => _events.Remove(key));
    }
}
