namespace Tocklers.Game.Menu;

/// <summary>One of the day's deals, which can be bought once.</summary>
public sealed class ShopDailyDealCardController : ShopDailyCardController
{
    [Authored] private Label _price = null!;
    [Authored] private Image _priceCurrency = null!;

    private int _index;

    /// <param name="index">The deal's place in the day's list, from 1.</param>
    public void Initialise(int index, DailyDealData deal, bool done)
    {
        _index = index;
        _price.Text = deal.Cost.ToString();
        _priceCurrency.Sprite = CurrencyManager.Instance.GetCurrencySprite(deal.Currency);
        if (done)
        {
            ShowSold(deal.Character.Rarity);
        }
        else
        {
            ShowCharacter(deal);
        }
    }

    public void Clicked() => MenuSceneController.MenuInstance!.PurchaseConfirmation(
        NameCards(Deal!.Character.CharacterName.Text, Deal.Amount), Deal.Currency, Deal.Cost, Answered);

    // A deal sells cards of a character, not the character.
    private static string NameCards(string character, int amount) =>
        new LocalizedString("ShopCharacterCards").With(new Dictionary<string, string> { ["amount"] = $"{amount}", ["character"] = character }).Text;

    private void Answered(PurchaseConfirmDialogController.PurchaseConfirmationResult result)
    {
        if (result != PurchaseConfirmDialogController.PurchaseConfirmationResult.SUCCESS)
        {
            return;
        }

        // Midnight has passed during the question, and this place in the list belongs to another deal by now.
        if (!this.Exists())
        {
            TocklerSceneController.Instance.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString("DealEnded"), ToastType.ERROR);
            return;
        }

        State.shpDaiDlD.Add(_index);
        CurrencyManager.Instance.SpendCurrency(Deal!.Currency, Deal.Cost);
        Collect();
        AudioManager.Instance.ShopPurchase();
    }
}
