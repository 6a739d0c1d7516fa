namespace Tocklers.Engine;

/// <summary>The ears in the world: sounds are panned by this object's right-hand side and fade with distance.</summary>
public sealed class AudioListener : Component
{
    private const float FullVolumeMetres = 7f;
    private const float FullPanMetres = 14f;

    internal static AudioListener? Current { get; private set; }

    /// <summary>Where distances are measured from, when not from this object. A camera hangs far above the action.</summary>
    [Authored] public Transform? AttenuationPoint { get; set; }

    /// <summary>The left and right gain of a sound from the given place.</summary>
    internal Vector2 Hear(Vector3 source)
    {
        Vector3 offset = source - (AttenuationPoint.OrNull() ?? Transform).Position;
        float pan = Math.Clamp(Vector3.Dot(offset, Transform.Right) / FullPanMetres, -0.8f, 0.8f);
        return Audio.PanGains(pan) * FullVolumeMetres / MathF.Max(offset.Length(), FullVolumeMetres);
    }

    protected override void OnEnable() => Current = this;
}
