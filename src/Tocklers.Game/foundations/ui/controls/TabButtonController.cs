/*
 * Puts the authored icon and header on the tab at start, and changes its light, colour and
 * interactability when SetSelected is called. It does not deselect other tabs; the caller has to
 * do that.
 */
namespace Tocklers.Game.Foundations;

/// <summary>One tab of a dialog's pages.</summary>
public sealed class TabButtonController : TocklerButtonController
{
    private static readonly Color SelectedColor = new(0x31 / 255f, 0x81 / 255f, 1f);
    private static readonly Color IdleColor = new(0x36 / 255f, 0x36 / 255f, 0x4E / 255f);

    [Authored] private LocalizedString _header = null!;
    [Authored] private Sprite _icon = null!;
    [Authored] private Image _tabIcon = null!;
    [Authored] private TocklerLocalizedText _tabText = null!;
    [Authored] private SceneObject _light = null!;

    public void SetSelected(bool selected)
    {
        _light.SetActive(selected);
        RequireComponent<Image>().Color = selected ? SelectedColor : IdleColor;
        // The selected tab takes no presses, so the page already open cannot be picked again.
        Interactable = !selected;
    }

    protected override void Start()
    {
        _tabIcon.Sprite = _icon;
        _tabText.SetText(_header);
    }
}
