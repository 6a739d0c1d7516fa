/*
 * Paints three images from a table of base, light and gradient colours. Disabling and enabling
 * call the base and then repaint, and Wake paints DefaultColor unless a colour was set earlier.
 * Assigning DefaultColor repaints nothing by itself.
 */
namespace Tocklers.Game.Foundations;

/// <summary>A button painted in one of the fixed colour sets, and grey while it is disabled.</summary>
public class UniversalTocklerButtonController : TocklerButtonController
{
    [Authored] private Image _buttonImage = null!;
    [Authored] private Image _buttonImageLight = null!;
    [Authored] private Image _buttonImageGradient = null!;

    /// <summary>
    /// Keeps Wake from painting over a colour that was set before it ran.
    /// </summary>
    private bool _colorSet;

    public enum ButtonColor
    {
        DEFAULT,
        DISABLED,
        BLUE,
        YELLOW,
        GREEN,
        GREEN_LIGHT,
        BLUE_LIGHT,
        RED,
        GREY,
    }

    [Authored] public ButtonColor DefaultColor { get; set; } = ButtonColor.BLUE;

    public void SetButtonColor(ButtonColor color)
    {
        _colorSet = true;
        // DEFAULT has no colour set, so it leaves the images as they are, yet still counts as a
        // choice for Wake.
        if (ColorsOf(color) is { } colors)
        {
            (_buttonImage.Color, _buttonImageLight.Color, _buttonImageGradient.Color) = colors;
        }
    }

    public override void DisableButton()
    {
        base.DisableButton();
        SetButtonColor(ButtonColor.DISABLED);
    }

    public override void EnableButton()
    {
        base.EnableButton();
        // Goes back to DefaultColor, not to whatever colour was shown before disabling.
        SetButtonColor(DefaultColor);
    }

    protected override void Wake()
    {
        base.Wake();
        if (!_colorSet)
        {
            SetButtonColor(DefaultColor);
        }
    }

    private static (Color Base, Color Light, Color Gradient)? ColorsOf(ButtonColor color) => color switch
    {
        ButtonColor.DISABLED => (Grey(0.3f), Grey(0.45f), Grey(0.55f)),
        ButtonColor.BLUE => (Rgb(0x0F5AC5), Rgb(0x1C7BF7), Rgb(0x2E94F7)),
        ButtonColor.YELLOW => (Rgb(0xD7941F), Rgb(0xFAD22D), Rgb(0xFEDD40)),
        ButtonColor.GREEN => (Rgb(0x05820A), Rgb(0x3FC818), Rgb(0x58D930)),
        ButtonColor.GREEN_LIGHT => (Rgb(0x0EAF4B), Rgb(0x18E055), Rgb(0x89FA94)),
        ButtonColor.BLUE_LIGHT => (Rgb(0x0089D7), Rgb(0x00BBFF), Rgb(0x4FD5FF)),
        ButtonColor.RED => (Rgb(0xC81A2A), Rgb(0xED243E), Rgb(0xF3495F)),
        ButtonColor.GREY => (Rgb(0x282636), Rgb(0x383E4D), Rgb(0x3C4455)),
        _ => null,
    };

    private static Color Grey(float level) => new(level, level, level);

    /// <summary>
    /// Splits red, green and blue from the low 24 bits: 0x0F5AC5 gives 15, 90 and 197, each over
    /// 255. Red is not masked, so higher bits must be zero.
    /// </summary>
    private static Color Rgb(int bits) => new((bits >> 16) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
}
