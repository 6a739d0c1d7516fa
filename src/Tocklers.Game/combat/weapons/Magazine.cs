namespace Tocklers.Game.Combat;

/// <summary>The rounds of a weapon that reloads. A value, so that the next-round snapshot is a plain copy.</summary>
public struct Magazine(int capacity, float reloadSeconds)
{
    private readonly int _capacity = capacity;
    private int _currentAmmo = capacity;
    private float _lastShotTime;

    /// <summary>A pause as long as a reload refills the magazine, whether it is empty or only partly used.</summary>
    public bool IsReadyAt(float roundTime)
    {
        if (roundTime - _lastShotTime >= reloadSeconds)
        {
            _currentAmmo = _capacity;
        }

        return !IsEmpty;
    }

    public readonly bool IsEmpty => _capacity > 0 && _currentAmmo <= 0;

    public void DeductAmmo(float roundTime)
    {
        _currentAmmo--;
        _lastShotTime = roundTime;
    }
}
