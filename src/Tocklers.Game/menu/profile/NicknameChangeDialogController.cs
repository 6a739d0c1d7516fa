/*
 * Takes a nickname from the field, checks it locally and sends it to the backend, whose answer
 * arrives in ChangeResult. OnEnable decides whether this showing costs gems and which of the two
 * buttons appears. Gems are spent only once the backend has accepted the name.
 */
using System.Globalization;
using System.Text;

namespace Tocklers.Game.Menu;

/// <summary>Checks a new nickname and submits it. A change soon after the last one costs gems.</summary>
public sealed class NicknameChangeDialogController : TocklerUIWindow
{
    private const int MinLength = 4;
    private const int MaxLength = 16;
    private const int CooldownPlayMinutes = 300;

    private static readonly string[] Forbidden = ["<", ">", "/", "fuck"];

    [Authored] private TextField _inputField = null!;
    [Authored] private PriceTocklerButtonController _buyButton = null!;
    [Authored] private SceneObject _buttonNormal = null!;

    /// <summary>
    /// Fixed when the dialog opens, so the button shown and the charge made on success agree.
    /// </summary>
    private bool _paid;
    /// <summary>
    /// Set while a request is out, so that a second click does not send another.
    /// </summary>
    private bool _awaitingAnswer;

    private static int Cost => RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.NICKNAME_CHANGE_COST);

    /// <summary>
    /// Forbidden parts count anywhere in the name and in any case. Runes are checked instead of
    /// chars, so a character made of a surrogate pair is judged whole.
    /// </summary>
    public static bool IsNicknameValid(string name) =>
        !Forbidden.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)) && !name.EnumerateRunes().Any(IsInvisible);

    // The backend refuses these too: they hide letters or turn the text around, so that one name can pass for another.
    private static bool IsInvisible(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    public void ChangeClicked()
    {
        if (_awaitingAnswer)
        {
            return;
        }

        // Trimmed before the check, so outer spaces do not count: "  Bob  " has 3 letters and is
        // too short.
        string name = _inputField.Text.Trim();
        if (FindFault(name) is { } fault)
        {
            Toast(fault, ToastType.ERROR);
            return;
        }

        _awaitingAnswer = true;
        BackendManager.Instance.ChangeNickname(name, ChangeResult);
    }

    public void BuyClicked()
    {
        // Only checks the balance; the spending waits for ChangeResult, so a refused name costs
        // nothing.
        if (CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.HARD) >= Cost)
        {
            ChangeClicked();
        }
        else
        {
            MenuSceneController.MenuInstance!.LowCurrencyDialog.Initialise(CurrencyType.HARD, LowCurrencyAnswered);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        PlayerState save = SaveManager.Instance.GetSaveData();
        // The cooldown runs in minutes played. After a change at minute 1000, another costs gems
        // up to minute 1299 and is free from 1300. A stored 0 makes the change free, as does a
        // cost of 0.
        _paid = Cost > 0 && save.lasNicknameChangePlaytime > 0 && save.ptMins < save.lasNicknameChangePlaytime + CooldownPlayMinutes;
        _buttonNormal.SetActive(!_paid);
        _buyButton.SceneObject.SetActive(_paid);
        _buyButton.SetCost(Cost, PriceTocklerButtonController.PriceCurrency.Hard);
    }

    protected override void OnDisable() => _inputField.Text = "";

    /// <summary>
    /// Both limits are allowed lengths: 4 and 16 pass, 3 and 17 do not.
    /// </summary>
    private static string? FindFault(string name) => name.Length switch
    {
        < MinLength => "NicknameShort",
        > MaxLength => "NicknameLong",
        _ => IsNicknameValid(name) ? null : "NicknameInvalid",
    };

    private static void Toast(string key, ToastType type) =>
        TocklerSceneController.Instance.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString(key), type);

    private void LowCurrencyAnswered(LowCurrencyDialogController.LowCurrencyDialogResult result)
    {
        if (result == LowCurrencyDialogController.LowCurrencyDialogResult.SHOP)
        {
            // Both dialogs close, so that neither is left over the shop.
            Hide();
            Scene.Find<PlayerDetailDialogController>()?.Hide();
        }
    }

    private void ChangeResult(BackendManager.NicknameChangeResult result)
    {
        // Cleared before the result is looked at, so the player can try again after a failure.
        _awaitingAnswer = false;
        if (result != BackendManager.NicknameChangeResult.OK)
        {
            Toast(result == BackendManager.NicknameChangeResult.TAKEN ? "NicknameTaken" : "ConnectionError", ToastType.ERROR);
            return;
        }

        // The answer may come after the dialog is destroyed. Hide is then skipped, but the charge
        // below still applies.
        this.OrNull()?.Hide();
        if (_paid)
        {
            CurrencyManager.Instance.SpendCurrency(CurrencyType.HARD, Cost);
            Toast("NicknameChanged", ToastType.SUCCESS);
        }
    }
}
