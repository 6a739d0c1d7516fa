namespace Tocklers.Game.Menu;

/// <summary>A dialog that reports its outcome exactly once; closing it in any other way gives the default answer.</summary>
public abstract class AnsweringDialog<TAnswer> : Component
    where TAnswer : struct
{
    private Action<TAnswer>? _callback;

    public void Hide() => SceneObject.SetActive(false);

    protected void Ask(Action<TAnswer>? callback)
    {
        Report(default);
        _callback = callback;
        SceneObject.SetActive(true);
    }

    // The dialog closes first, so that the callback is free to open it again.
    protected void Answer(TAnswer answer)
    {
        var callback = _callback;
        _callback = null;
        Hide();
        callback?.Invoke(answer);
    }

    protected override void OnDisable() => Report(default);

    private void Report(TAnswer answer)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(answer);
    }
}
