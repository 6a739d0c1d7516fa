namespace Tocklers.Game.Foundations;

/// <summary>Plays a sound at its object when it is enabled, and cuts it short when it is disabled.</summary>
public sealed class SoundEmitter : Component
{
    [Authored] private SoundEvent _sound = null!;

    private SoundInstance? _playing;

    protected override void OnEnable()
    {
        _playing = new SoundInstance(_sound) { Position = Transform.Position };
        _playing.Start();
    }

    protected override void OnDisable() => _playing?.FadeOut();
}
