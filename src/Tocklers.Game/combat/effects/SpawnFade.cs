namespace Tocklers.Game.Combat;

/// <summary>Brings an object in over a short while, each time it is enabled.</summary>
public abstract class SpawnFade : Component
{
    [Authored] private float _interval = 0.5f;

    private float _time;
    private bool _done;

    /// <summary>Shows the object part of the way in; the last call has a progress of exactly 1.</summary>
    protected abstract void Show(float progress);

    protected override void OnEnable()
    {
        _time = 0f;
        _done = false;
        Show(0f);
    }

    protected override void Update()
    {
        if (!_done)
        {
            _done = _time >= _interval;
            Show(_done ? 1f : _time / _interval);
            _time += Time.DeltaTime;
        }
    }
}
