namespace Tocklers.Game.Combat;

/// <summary>Grows an object from nothing to its authored size.</summary>
public sealed class ScaleSpawnFade : SpawnFade
{
    private Vector3 _startScale;

    protected override void Wake() => _startScale = Transform.LocalScale;

    protected override void Show(float progress) => Transform.LocalScale = _startScale * progress;
}
