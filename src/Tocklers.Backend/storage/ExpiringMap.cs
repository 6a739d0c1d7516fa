using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Backend;

/// <summary>Entries that last a fixed time from when they were added, and only so many of them. Callers do the locking.</summary>
internal sealed class ExpiringMap<TValue>(TimeProvider time, TimeSpan lifetime, int capacity)
{
    private readonly Dictionary<string, TValue> _values = [];
    private readonly Queue<(string Key, DateTimeOffset Expires)> _oldestFirst = new();

    public bool TryGet(string key, [MaybeNullWhen(false)] out TValue value)
    {
        DropExpired();
        return _values.TryGetValue(key, out value);
    }

    public void Add(string key, TValue value)
    {
        DropExpired();
        if (_oldestFirst.Count == capacity)
        {
            _values.Remove(_oldestFirst.Dequeue().Key);
        }

        _values.Add(key, value);
        _oldestFirst.Enqueue((key, time.GetUtcNow() + lifetime));
    }

    /// <summary>Removes an entry whose key will never be added again.</summary>
    public bool TryTake(string key, [MaybeNullWhen(false)] out TValue value)
    {
        DropExpired();
        return _values.Remove(key, out value);
    }

    private void DropExpired()
    {
        DateTimeOffset now = time.GetUtcNow();
        while (_oldestFirst.Count > 0 && _oldestFirst.Peek().Expires <= now)
        {
            _values.Remove(_oldestFirst.Dequeue().Key);
        }
    }
}
