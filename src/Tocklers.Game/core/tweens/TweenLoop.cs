namespace Quarnex;

/// <summary>The tweens of one loop, in the order they were started, in an array that is allocated up front.</summary>
public sealed class TweenLoop(string name, int capacity, bool honoursDelays)
{
    private const int GrowthSlots = 50;

    private TweenCase?[] _cases = new TweenCase?[capacity];

    public int Capacity => _cases.Length;

    /// <summary>The slots in use. A killed tween keeps its slot until the end of the next pass.</summary>
    public int Count { get; private set; }

    public void Pause() => ForEach(static tween => tween.Pause());

    public void Resume() => ForEach(static tween => tween.Resume());

    public void RemoveAll() => ForEach(static tween => tween.Kill());

    internal void Add(TweenCase tween)
    {
        if (Count == Capacity)
        {
            Array.Resize(ref _cases, Capacity + GrowthSlots);
            Log.Warning(
                $"[Tween]: The amount of the tweens ({name}) was adjusted. Current size - {Capacity}"
                + ". Change the default amount to prevent performance leak!");
        }

        tween.IsActive = true;
        Place(tween);
    }

    internal void Remove(TweenCase tween)
    {
        tween.Kill();
        if (tween.ActiveID < Count && _cases[tween.ActiveID] == tween)
        {
            _cases[tween.ActiveID] = null;
        }
    }

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        // A tween that a callback starts waits for the next pass.
        for (int i = 0, count = Count; i < count; i++)
        {
            TweenCase? tween = _cases[i];
            if (tween?.Validate() == false)
            {
                tween.Kill();
            }
            else if (tween is { IsActive: true, IsPaused: false } && (tween.IsUnscaled || Time.Scale != 0f))
            {
                tween.Advance(tween.IsUnscaled ? unscaledSeconds : scaledSeconds, honoursDelays);
            }
        }

        RemoveKilled();
    }

    private void Place(TweenCase tween)
    {
        tween.ActiveID = Count;
        _cases[Count++] = tween;
    }

    private void RemoveKilled()
    {
        int used = Count;
        Count = 0;
        for (int i = 0; i < used; i++)
        {
            TweenCase? tween = _cases[i];
            _cases[i] = null;
            if (tween is { IsActive: true })
            {
                Place(tween);
            }
        }
    }

    private void ForEach(Action<TweenCase> action)
    {
        foreach (TweenCase tween in _cases.OfType<TweenCase>())
        {
            action(tween);
        }
    }
}
