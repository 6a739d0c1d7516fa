namespace Tocklers.Game.Menu;

/// <summary>Leaves the player one button to press, and gives back exactly what it took away.</summary>
public sealed class TutorialSpotlight(MenuSceneController menu)
{
    private List<Button> _disabled = [];
    private TocklerButtonController? _button;
    private TocklerMenuVerticalScrollRect? _heldList;

    /// <summary>To be called every frame. While a pop-up runs or the button is out of reach, the player is left free.</summary>
    public void Follow(TocklerButtonController? button)
    {
        if (menu.RunningMenuOpenActions || button is not { SceneObject.ActiveInHierarchy: true } || UiInput.FindPointOn(button) == null)
        {
            Release();
            return;
        }

        if (button != _button)
        {
            Release();
            Hold(button);
        }

        menu.Blackout.ShowBlackout(button.UiRect.Center);
    }

    public void Release()
    {
        _disabled.ForEach(button => button.Interactable = true);
        _disabled.Clear();
        _heldList.OrNull()?.Enabled = true;
        _heldList = null;
        _button.OrNull()?.HideTutorial();
        _button = null;
        menu.Blackout.Hide();
    }

    private static List<Button> DisableAllButtons(Button exception)
    {
        List<Button> buttons = Scene.FindAll<Button>().FindAll(button => button != exception && button.Interactable);
        buttons.ForEach(button => button.Interactable = false);
        return buttons;
    }

    private void Hold(TocklerButtonController button)
    {
        _button = button;
        _disabled = DisableAllButtons(button);
        _heldList = button.GetComponentInParent<TocklerMenuVerticalScrollRect>();
        _heldList?.Enabled = false;
        button.ShowTutorial(changeIndicatorParent: false);
    }
}
