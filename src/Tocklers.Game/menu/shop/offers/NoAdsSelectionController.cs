namespace Tocklers.Game.Menu;

/// <summary>Offers a choice before the first interstitial: play on with ads, or look at the no-ads offer.</summary>
public sealed class NoAdsSelectionController : Component
{
    private Action? _onDone;

    public void Show(Action onDone)
    {
        _onDone += onDone;
        SceneObject.SetActive(true);
    }

    public void Hide() => HideAndTakeCallbacks()?.Invoke();

    public void ShowOffers() => MenuSceneController.MenuInstance?.NoAdsPurchase.Show(HideAndTakeCallbacks());

    private Action? HideAndTakeCallbacks()
    {
        var onDone = _onDone;
        _onDone = null;
        SceneObject.SetActive(false);
        return onDone;
    }
}
