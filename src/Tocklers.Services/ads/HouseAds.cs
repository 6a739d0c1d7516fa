/*
 * Remembers which formats were loaded and shows them on the screen handed to Start. Start and Load
 * may come in either order, but Show does nothing until both have been called.
 */
namespace Tocklers.Services;

/// <summary>Shows the game's own tips in place of ads. They earn nothing and collect nothing, whatever the player's age.</summary>
internal sealed class HouseAds : IAdService
{
    private const string Network = "House";

    private readonly HashSet<AdFormat> _loaded = [];
    private (AdOptions Options, IAdScreen Screen)? _started;

    public event Action? Rewarded;

    public event Action<AdImpressionData>? Impression;

    public void Start(AdOptions options, IAdScreen screen) => _started = (options, screen);

    public void Load(AdFormat format) => _loaded.Add(format);

    public bool IsReady(AdFormat format) => _started is not null && _loaded.Contains(format);

    public void Show(AdFormat format)
    {
        // Removing the format uses up its load, so Load, Show, Show displays one ad. A Show before
        // Start stops at the first test and leaves the load in place.
        if (_started is not var (options, screen) || !_loaded.Remove(format))
        {
            return;
        }

        // Raised before the screen opens, so an ad closed early counts as an impression too.
        Impression?.Invoke(new AdImpressionData(Network, $"{options.AppKey}/{format}", format, Revenue: null));
        screen.Show(format, watched =>
        {
            if (watched && format == AdFormat.Rewarded)
            {
                Rewarded?.Invoke();
            }
        });
    }
}
