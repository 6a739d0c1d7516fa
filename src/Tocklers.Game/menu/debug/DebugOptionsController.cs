namespace Tocklers.Game.Menu;

/// <summary>The developer's panel of shortcuts.</summary>
public sealed class DebugOptionsController : Component
{
    /// <summary>While set, bodies and health bars do not flash when hit.</summary>
    public static bool DisabledHitEffect { get; set; }

    public void DisableHitEffects() => DisabledHitEffect = true;

    public void Hide() => SceneObject.SetActive(false);
}
