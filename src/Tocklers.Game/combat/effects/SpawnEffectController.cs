namespace Tocklers.Game.Combat;

/// <summary>The flourish of a character that arrives. The effect itself is content that plays when it is activated.</summary>
public sealed class SpawnEffectController : Component
{
    public void Play() => SceneObject.SetActive(true);
}
