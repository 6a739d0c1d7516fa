namespace Tocklers.Services;

/// <summary>A rewarded ad is chosen by the player and pays when watched to its end; an interstitial comes between missions.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
}
