namespace Tocklers.Game.Menu;

/// <summary>Leaves the player one button to press while it can be pressed, and gives back exactly what it took away.</summary>
public sealed class TutorialSpotlight(MenuSceneController menu, TutorialManager tutorial)
{
    private const float MiddleToleranceUnits = 1f;

    private List<Button> _disabled = [];
    private TocklerButtonController? _button;
    private TocklerMenuVerticalScrollRect? _heldList;

    /// <summary>To be called every frame. While a pop-up runs or the button cannot be pressed, the player is left free.</summary>
    public void Follow(TocklerButtonController? button)
    {
        if (menu.RunningMenuOpenActions || !button.Exists() || !BringIntoView(button) || !CanBePressed(button))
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

    /// <summary>Scrolls the list that holds the button until the whole button shows.</summary>
    /// <returns>Whether it shows now; false while it is hidden, or its list is.</returns>
    public bool BringIntoView(TocklerButtonController button)
    {
        if (!button.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (button.GetComponentInParent<TocklerMenuVerticalScrollRect>() is { } list && !Shows(list, button.UiRect))
        {
            list.ScrollTo(button.UiRect, alignment: 0.5f);
        }

        return true;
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

    private static bool Shows(TocklerMenuVerticalScrollRect list, UiRect target)
    {
        const float toleranceUnits = 0.5f;
        UiRect view = list.ViewRect;
        float bottom = view.Transform.InverseTransformPoint(target.Transform.TransformPoint(new Vector3(target.Rect.Min, 0f))).Y;
        float top = view.Transform.InverseTransformPoint(target.Transform.TransformPoint(new Vector3(target.Rect.Max, 0f))).Y;
        return bottom >= view.Rect.Y - toleranceUnits && top <= view.Rect.Y + view.Rect.Height + toleranceUnits;
    }

    // Its middle must take the press: a sliver at the edge of a list or of the screen does not count. The middle is probed first.
    private static bool CanBePressed(TocklerButtonController button) =>
        UiInput.FindPointOn(button) is { } point && Vector2.Distance(point, button.UiRect.Center.XY) < MiddleToleranceUnits;

    private void Hold(TocklerButtonController button)
    {
        _button = button;
        _disabled = tutorial.DisableAllButtons(button);
        _heldList = button.GetComponentInParent<TocklerMenuVerticalScrollRect>();
        _heldList?.Enabled = false;
        button.ShowTutorial(changeIndicatorParent: false);
    }
}
