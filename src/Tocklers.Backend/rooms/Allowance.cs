namespace Tocklers.Backend;

/// <summary>A budget that refills at a steady rate and holds a few seconds' worth.</summary>
internal sealed class Allowance(int perSecond, TimeProvider time)
{
    private double _left = perSecond * RoomLimits.BurstSeconds;
    private DateTimeOffset _refilled = time.GetUtcNow();

    public bool TrySpend(int amount)
    {
        DateTimeOffset now = time.GetUtcNow();
        double refill = Math.Max(0, (now - _refilled).TotalSeconds) * perSecond;
        _left = Math.Min(_left + refill, perSecond * RoomLimits.BurstSeconds) - amount;
        _refilled = now;
        return _left >= 0;
    }
}
