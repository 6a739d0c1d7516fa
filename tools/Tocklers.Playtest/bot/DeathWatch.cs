namespace Tocklers.Playtest;

/// <summary>
/// Watches the live run as a player would: how much time a falling run had between half health and its fall, and how many of the
/// hits it took were big enough for the camera to shake and the screen's edge to bleed.
/// </summary>
public sealed class DeathWatch(GameDriver game)
{
    private const float Half = 0.5f;

    /// <summary>The smallest hit, over the power's growth, that the game answers with a shake and a bleed.</summary>
    private const float WeakestFeltHit = 5f;

    /// <summary>Heals and shields that wobble by less are not hits.</summary>
    private const float LeastLoss = 0.1f;

    private CharacterController? _watched;
    private float _fullest;
    private float _lastLeft;
    private float _lastAtHalf;

    /// <summary>Round seconds from the last moment at half health or more to the fall, one entry a fallen run.</summary>
    public List<float> Warnings { get; } = [];

    /// <summary>Frames in which the live run lost health or shield.</summary>
    public int Hits { get; private set; }

    public int FeltHits { get; private set; }

    public void Look()
    {
        if (game.LiveCharacter is { } live && live != _watched)
        {
            _watched = live;
            _fullest = _lastLeft = Left(live);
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

        Note(_watched);
    }

    private static float Left(CharacterController character) => character.HealthController.Health + character.HealthController.Shield;

    private void Note(CharacterController character)
    {
        float left = Left(character);
        float loss = _lastLeft - left;
        if (loss > LeastLoss)
        {
            Hits++;
            FeltHits += loss / CharactersManager.Instance.GetLevelStatModifier(character.Power) >= WeakestFeltHit ? 1 : 0;
        }

        _lastLeft = left;
        _fullest = Math.Max(_fullest, left);
        if (left >= _fullest * Half)
        {
            _lastAtHalf = MatchClock.RoundTime;
        }
    }
}
