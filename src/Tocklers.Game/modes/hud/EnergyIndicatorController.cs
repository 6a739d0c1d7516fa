/*
 * Keeps the energy label in step with the local player by listening to a static event while
 * enabled and refreshing at each round start. It hides itself in matches that have energy
 * disabled.
 */
namespace Tocklers.Game.Modes;

/// <summary>Shows the local player's energy.</summary>
public sealed class EnergyIndicatorController : Component, IGameRoundStarted
{
    [Authored] private Label _text = null!;
    [Authored] private Image _icon = null!;

    public UiRect Icon => _icon.UiRect;

    public void GameRoundStarted() => Changed();

    protected override void OnEnable()
    {
        _icon.Sprite = TocklerConfiguration.Instance.EnergySprite;
        GameplayController.LocalPlayerEnergyChangedAction += Changed;
        // Changes raised while this was disabled went unheard, so the label is brought up to date
        // at once.
        Changed();
    }

    protected override void OnDisable() => GameplayController.LocalPlayerEnergyChangedAction -= Changed;

    private void Changed()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        var match = GameplayController.Instance;
        if (match.EnergyDisabled)
        {
            SceneObject.SetActive(false);
        }
        else if (match.LocalPlayer.Exists())
        {
            _text.Text = match.LocalPlayer.Energy.ToString();
        }
    }
}
