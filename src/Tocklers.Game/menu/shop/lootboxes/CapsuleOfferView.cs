/*
 * Holds what the shop card and the detail dialog have in common: the look of the box, its gem
 * price and its video offer. A subclass calls ShowOffer first, because Box and the video state
 * depend on the config stored there. VideoClicked shows an ad whose callback, VideoShown, counts
 * it and gives the box once enough are seen. Counts and cooldowns are kept in the save by box id,
 * so views of the same box share them.
 */
namespace Tocklers.Game.Menu;

/// <summary>Shows a lootbox on sale with the two ways to get it, and counts the videos watched towards it.</summary>
public abstract class CapsuleOfferView : Component
{
    private const string Placement = "ShopAddLootbox";

    [Authored] private Image _lootbox = null!;
    [Authored] private Image _shine = null!;
    [Authored] private PriceTocklerButtonController _price = null!;
    [Authored] private SceneObject _videoButton = null!;
    [Authored] private Label _videoText = null!;

    protected static TocklerConfiguration Configuration => TocklerConfiguration.Instance;

    protected CapsuleConfig Config { get; private set; }

    /// <summary>
    /// The id must belong to a known box; ShopLootboxesModuleController filters out the others
    /// before a card is made.
    /// </summary>
    protected Lootbox Box => Configuration.LootboxesConfiguration.FindBox(Config.Id)!;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static DateTime Now => BackendManager.Instance.GetSafeTime();

    private int VideosSeen => State.capsuleVideoSeen.GetValueOrDefault(Config.Id);

    /// <summary>Asks first, as every video offer does, so that the gold pass's free videos keep to their limit here too.</summary>
    public void VideoClicked()
    {
        if (AdManager.Instance.HasRewarded())
        {
            AdManager.Instance.ShowRewarded(VideoShown, Placement);
        }
        else
        {
            TocklerSceneController.Instance.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString("NoRewardedAd"), ToastType.ERROR);
        }
    }

    protected void ShowOffer(CapsuleConfig config, float shineLightening)
    {
        Config = config;
        Color color = Configuration.GetRarityColor(Box.Rarity);
        _shine.Color = new Color(color.R + shineLightening, color.G + shineLightening, color.B + shineLightening);
        _lootbox.Sprite = Box.Icon;
        ShowPurchaseHardCurrency(config.Price);
        RefreshVideoState();
    }

    protected void ShowPurchaseHardCurrency(int price) => _price.SetCost(price, PriceTocklerButtonController.PriceCurrency.Hard);

    protected void RefreshVideoState()
    {
        string video = LocalizationManager.Instance.GetLocalizedString("Video");
        // A box without a cooldown entry reads as 0, which lies before the current time, so its
        // button can show.
        _videoButton.SetActive(Config.VideoPrice > 0 && !VideoIsOnCooldown());
        // With a price of 3 and one video seen the text starts with 1/3; with a price of 1 a count
        // would say nothing, so only the word is left.
        _videoText.Text = Config.VideoPrice > 1 ? $"{VideosSeen}/{Config.VideoPrice} {video}" : video;
    }

    protected void GiveCapsule() => RewardsManager.Instance.AddDroppedLootbox(Box);

    private bool VideoIsOnCooldown() => Now.Ticks < State.capsuleVideoCooldown.GetValueOrDefault(Config.Id);

    private void VideoShown()
    {
        State.capsuleVideoSeen[Config.Id] = VideosSeen + 1;
        // VideosSeen reads the save again and so includes this video. With a price of 3, the third
        // one gives 3 >= 3, which clears the count, starts the cooldown and gives the box.
        if (VideosSeen >= Config.VideoPrice)
        {
            State.capsuleVideoSeen[Config.Id] = 0;
            State.capsuleVideoCooldown[Config.Id] = Now.AddMinutes(Config.VideoCooldownMin).Ticks;
            GiveCapsule();
        }

        SaveManager.Instance.Save();
        RefreshVideoState();
        AudioManager.Instance.RewardedVideoSuccess();
    }
}
