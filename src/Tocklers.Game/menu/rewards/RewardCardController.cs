/*
 * Draws a reward and can hand it to the player. InitialiseRewardCard stores the data and picks the
 * picture, rarity and amount by the kind of reward; GiveReward later reads the same data and
 * passes the reward to the manager or controller for that kind. Subclasses can extend the drawing
 * or grant a different reward from the same card.
 */
namespace Tocklers.Game.Menu;

/// <summary>Shows one reward (cards, a lootbox or currency) in the colour of its rarity, and can grant it.</summary>
public class RewardCardController : Component
{
    private const float LootboxScale = 1.23f;

    [Authored] private Image _image = null!;
    /// <summary>
    /// This and the other nullable parts are optional: a card laid out without them simply skips
    /// them.
    /// </summary>
    [Authored] private Label? _textAmount;
    [Authored] private SceneObject? _amountObject;
    [Authored] private Image? _amountIcon;
    [Authored] private Image? _bgImage;
    [Authored] private Image? _glow;

    public TocklerRewardData RewardData { get; private set; } = null!;

    public virtual void InitialiseRewardCard(TocklerRewardData data)
    {
        SceneObject.SetActive(true);
        // Stored before the drawing starts, because ShowLootbox and ShowCurrency read it from
        // here.
        RewardData = data;
        if (data.Ch != 0)
        {
            PlayerCharacter character = CharacterOf(data);
            ShowPicture(character.Image, character.Rarity, scale: 1f);
            ShowAmount(null, data.Am);
        }
        else if (data.Lo != 0)
        {
            ShowLootbox();
        }
        else
        {
            ShowCurrency();
        }
    }

    public void SetRarity(CharacterRarity rarity)
    {
        _bgImage?.Color = TocklerConfiguration.Instance.GetRarityColor(rarity);
        _glow?.Color = TocklerConfiguration.Instance.GetRarityColorSaturated(rarity);
    }

    /// <summary>
    /// A null icon hides the icon and leaves the number alone.
    /// </summary>
    public void ShowAmount(Sprite? icon, int amount)
    {
        _amountObject?.SetActive(true);
        _textAmount?.Text = amount.ToString();
        _amountIcon?.Sprite = icon;
        _amountIcon?.SceneObject.SetActive(icon is not null);
    }

    public void HideAmount()
    {
        _amountObject?.SetActive(false);
        _textAmount?.Text = string.Empty;
    }

    public void GiveReward() => GiveReward(RewardData);

    protected void GiveReward(TocklerRewardData reward)
    {
        // A dropped character or currency starts from the amount icon if the card has one, and
        // otherwise from the main picture. Lootboxes do not use it.
        var start = (_amountIcon ?? _image).UiRect;
        if (reward.Lo != 0)
        {
            RewardsManager.Instance.AddDroppedLootbox(LootboxOf(reward));
        }
        else if (reward.Ch != 0)
        {
            MenuSceneController.MenuInstance!.DropCharacter(start, CharacterOf(reward), reward.Am);
        }
        else
        {
            CurrencyManager.Instance.AddCurrencyDrop(reward.Cu, reward.Am, start);
        }
    }

    /// <summary>
    /// The result is not checked for null, so the reward must name a character that the
    /// configuration has. LootboxOf expects the same of lootboxes.
    /// </summary>
    private static PlayerCharacter CharacterOf(TocklerRewardData reward) =>
        TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(reward.Ch)!;

    private static Lootbox LootboxOf(TocklerRewardData reward) => TocklerConfiguration.Instance.LootboxesConfiguration.FindBox(reward.Lo)!;

    private void ShowLootbox()
    {
        Lootbox box = LootboxOf(RewardData);
        ShowPicture(box.Icon, box.Rarity, LootboxScale);
        // A single box shows no number, while two show "2". Characters and currency always show
        // theirs.
        if (RewardData.Am > 1)
        {
            ShowAmount(null, RewardData.Am);
        }
        else
        {
            HideAmount();
        }
    }

    private void ShowCurrency()
    {
        var picture = CurrencyManager.Instance.GetCurrencyRewardSprite(RewardData.Cu, RewardData.Am);
        // The rarity here is chosen by currency type, whereas characters and lootboxes bring their
        // own.
        var rarity = RewardData.Cu switch
        {
            CurrencyType.HARD => CharacterRarity.EPIC,
            CurrencyType.SOFT => CharacterRarity.RARE,
            _ => CharacterRarity.COMMON,
        };

        ShowPicture(picture, rarity, scale: 1f);
        ShowAmount(picture, RewardData.Am);
    }

    private void ShowPicture(Sprite picture, CharacterRarity rarity, float scale)
    {
        _image.Sprite = picture;
        // Set on every call, so a card that showed an enlarged lootbox returns to normal size for
        // its next reward.
        _image.Transform.LocalScale = Vector3.One * scale;
        SetRarity(rarity);
    }
}
