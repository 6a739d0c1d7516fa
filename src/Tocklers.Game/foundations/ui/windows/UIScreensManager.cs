/*
 * Caches windows by asset id and opens them on request. A request waits its turn, looks in the
 * cache, builds the window if it is missing and then opens it. Windows take themselves out through
 * ClearWindowObject when destroyed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Game.Foundations;

/// <summary>Builds each window at most once, one at a time, and keeps the windows of a parent in their drawing order.</summary>
public sealed class UIScreensManager : Singleton<UIScreensManager>
{
    private const int TurnPollMilliseconds = 20;

    private readonly Dictionary<string, TocklerUIWindow> _screens = [];
    private bool _instantiating;

    public Task<TocklerUIWindow> InstantiateScreenObject(AssetReference reference) =>
        InstantiateScreenObject(reference, UIController.Instance.RectTransform);

    public async Task<TocklerUIWindow> InstantiateScreenObject(AssetReference reference, UiRect parent)
    {
        // Nothing is awaited between leaving this loop and Create raising the flag, so on one
        // thread two waiters cannot both pass.
        while (_instantiating)
        {
            await Time.Delay(TurnPollMilliseconds);
        }

        // Looked up only after the wait, as the request ahead may have built this very window. A
        // reused window keeps its old parent.
        if (!TryGetWindow(reference.Id, out TocklerUIWindow? window) || !window.Exists())
        {
            window = await Create(reference, parent.Transform);
        }

        window.OpenAsync().Forget();
        return window;
    }

    public bool TryGetWindow(string guid, [NotNullWhen(true)] out TocklerUIWindow? window) => _screens.TryGetValue(guid, out window);

    public bool IsOpen(AssetReference reference) =>
        TryGetWindow(reference.Id, out TocklerUIWindow? window) && window.Exists() && window.SceneObject.ActiveInHierarchy;

    public void ClearWindowObject(TocklerUIWindow window)
    {
        // A newer window may hold the same id by now, and its entry must stay.
        if (_screens.GetValueOrDefault(window.AssetGUID) == window)
        {
            _screens.Remove(window.AssetGUID);
        }
    }

    private async Task<TocklerUIWindow> Create(AssetReference reference, Transform parent)
    {
        _instantiating = true;
        try
        {
            var window = (await reference.InstantiateAsync(parent)).RequireComponent<TocklerUIWindow>();
            window.AssetGUID = reference.Id;
            _screens[reference.Id] = window;
            SortWindowsUnder(parent);
            return window;
        }
        finally
        {
            // Released even when loading fails; otherwise later requests would wait for ever.
            _instantiating = false;
        }
    }

    private void SortWindowsUnder(Transform parent)
    {
        IEnumerable<TocklerUIWindow> siblings = _screens.Values.Where(window => window.Exists() && window.Transform.Parent == parent);
        // Sending them to the end in ascending order leaves the highest last: 5, 1, 3 become 1, 3,
        // 5.
        foreach (TocklerUIWindow window in siblings.OrderBy(window => window.OrderingIndex))
        {
            window.Transform.SetAsLastSibling();
        }
    }
}
