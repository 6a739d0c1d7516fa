/*
 * Paints a step's number and its background in the locked or unlocked colour.
 */
namespace Tocklers.Game.Menu;

/// <summary>The number of one step on the season's ladder.</summary>
public sealed class TocklerPassCounterController : Component
{
    private const float InnerLightening = 0.24f;

    [Authored] private Label _text = null!;
    [Authored] private Image _bg = null!;
    [Authored] private Image _bgInner = null!;
    [Authored] private Color _lockedColor;
    [Authored] private Color _unlockedColor;

    public void Initialise(int step, bool unlocked)
    {
        SceneObject.SetActive(true);
        _text.Text = step.ToString();
        _bg.Color = unlocked ? _unlockedColor : _lockedColor;
        // Derived from the outer colour, so it follows either state: a channel of 0.5 goes 24% of
        // the way to 1 and becomes 0.62.
        _bgInner.Color = Color.Lerp(_bg.Color, Color.White, InnerLightening);
    }
}
