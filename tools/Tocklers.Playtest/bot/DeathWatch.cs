namespace Tocklers.Playtest;

/// <summary>Notes, for each run that falls, how long it had between being at half its health and dying: a player's time to see it coming.</summary>
public sealed class DeathWatch(GameDriver game)
{
    private const float Half = 0.5f;

    private CharacterController? _watched;
    private float _fullest;
    private float _lastAtHalf;

    /// <summary>Round seconds from the last moment at half health or more to the fall, one entry a fallen run.</summary>
    public List<float> Warnings { get; } = [];

    public void Look()
    {
        if (game.LiveCharacter is { } live && live != _watched)
        {
            _watched = live;
            _fullest = 0f;
        }

        if (_watched == null)
        {
            return;
        }

        if (!_watched.Exists() || _watched.State != EntityState.ALIVE)
        {
            if (_watched.Exists() && _watched.State == EntityState.DEAD)
            {
                Warnings.Add(MatchClock.RoundTime - _lastAtHalf);
            }

            _watched = null;
            return;
        }

        float left = _watched.HealthController.Health + _watched.HealthController.Shield;
        _fullest = Math.Max(_fullest, left);
        if (left >= _fullest * Half)
        {
            _lastAtHalf = MatchClock.RoundTime;
        }
    }
}
