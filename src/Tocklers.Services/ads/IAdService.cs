namespace Tocklers.Services;

/// <summary>Loads and shows ads, and reports their rewards and impressions.</summary>
public interface IAdService
{
    event Action? Rewarded;

    event Action<AdImpressionData>? Impression;

    void Start(AdOptions options, IAdScreen screen);

    void Load(AdFormat format);

    bool IsReady(AdFormat format);

    /// <summary>Shows the loaded ad, which uses it up.</summary>
    void Show(AdFormat format);
}
