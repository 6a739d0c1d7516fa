/*
 * Rereads the count from the match at the start of each round and each rewind, and hides itself
 * when the match has no rewind limit.
 */
namespace Tocklers.Game.Modes;

/// <summary>Shows how many rewinds are left.</summary>
public sealed class RewindsIndicatorController : Component, IGameRoundStarted, IGameRewindStarted
{
    [Authored] private Label _text = null!;

    public void GameRoundStarted() => Refresh();

    public void RewindStarted(float rewindTarget) => Refresh();

    private void Refresh()
    {
        SceneObject.SetActive(!GameplayController.Instance.RewindsLimitDisabled);
        _text.Text = GameplayController.Instance.GetRewindsLeft().ToString();
    }
}
