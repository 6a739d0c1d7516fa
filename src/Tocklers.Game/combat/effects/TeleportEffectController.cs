namespace Tocklers.Game.Combat;

/// <summary>The flash of a character that teleports away.</summary>
public sealed class TeleportEffectController : Component
{
    public void Play()
    {
        // The same character escapes again in every round, and the effect only starts on being activated.
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }
}
