namespace Tocklers.Game.Foundations;

/// <summary>A screen that is built on its first request and only hidden and shown from then on.</summary>
public class TocklerUIWindow : Component
{
    public string AssetGUID { get; set; } = "";

    /// <summary>Under one parent, a higher index is drawn above a lower one.</summary>
    [Authored] public int OrderingIndex { get; private set; }

    public virtual Task OpenAsync()
    {
        SceneObject.SetActive(true);
        return Task.CompletedTask;
    }

    public virtual Task CloseAsync() => PlayHideAsync();

    public virtual Task PlayHideAsync()
    {
        SceneObject.SetActive(false);
        return Task.CompletedTask;
    }

    public void HideClicked() => CloseAsync().Forget();

    protected override void OnDestroy()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            UIScreensManager.Instance.ClearWindowObject(this);
        }
    }
}
