namespace Tocklers.Game.Menu;

/// <summary>A window shown by a menu-open action, which it ends exactly once: when it is closed, or when the menu is left.</summary>
public abstract class PopUpWindow : TocklerUIWindow
{
    private Action? _endAction;

    public void Hide()
    {
        SceneObject.SetActive(false);
        Finish();
    }

    protected void Begin(Action? onEnd)
    {
        _endAction = onEnd;
        SceneObject.SetActive(true);
    }

    /// <summary>Clears up after a showing, before the next pop-up gets its turn.</summary>
    protected virtual void Closed()
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_endAction != null && !TocklerSceneManager.IsQuittingOrRestarting())
        {
            Finish();
        }
    }

    private void Finish()
    {
        Action? end = _endAction;
        _endAction = null;
        Closed();
        end?.Invoke();
    }
}
