namespace Tocklers.Game.Modes;

/// <summary>The small shop that opens over the fail panel when a continue costs more than the player has.</summary>
public sealed class IngameShopController : Component
{
    public void Show() => SceneObject.SetActive(true);

    public void Close() => SceneObject.SetActive(false);
}
