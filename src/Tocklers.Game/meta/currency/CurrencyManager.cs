namespace Tocklers.Game.Meta;

/// <summary>The wallet. A reward is saved at once, but counts as the player's only when its icons have flown into the counter.</summary>
public sealed class CurrencyManager : Singleton<CurrencyManager>
{
    private const int MaxShownHard = 999_999;
    private const int MaxShownSoft = 9_999_999;

    // Saved but not yet shown, and the part of that which is in the air.
    private readonly Dictionary<CurrencyType, int> _drops = [];
    private readonly Dictionary<CurrencyType, int> _currentlyDropping = [];

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    /// <summary>The amounts of the shop's hard-currency packs, smallest first.</summary>
    public static IReadOnlyList<int> GetHardCurrencyPacks() =>
        RemoteConfigManager.Instance.GetListValue<int>(RemoteConfigManager.SHOP_HARD_CURRENCY);

    /// <summary>The balance that the player sees and may spend.</summary>
    public int GetCurrencyAmount(CurrencyType type)
    {
        var pending = GetToDropOrDropping(type);
        return type switch
        {
            CurrencyType.HARD => Math.Clamp(State.hc - pending, 0, MaxShownHard),
            CurrencyType.SOFT => Math.Clamp(State.sc - pending, 0, MaxShownSoft),
            CurrencyType.EXPERIENCE => State.ex - pending,
            CurrencyType.STARS => State.pssPnts - pending,
            _ => throw new NotImplementedException($"No balance is kept of {type}"),
        };
    }

    public void AddCurrency(CurrencyType type, int amount)
    {
        if (type == CurrencyType.HARD)
        {
            State.thc += amount;
        }
        else if (type == CurrencyType.STARS)
        {
            State.stars += amount;
        }

        ChangeBalance(type, amount);
    }

    /// <summary>Checks nothing: compare the price with <see cref="GetCurrencyAmount"/> first.</summary>
    public void SpendCurrency(CurrencyType type, int amount) => ChangeBalance(type, -amount);

    /// <summary>Books a reward that is to fly into the menu's counter, from <paramref name="startOverride"/> if given.</summary>
    public void AddCurrencyDrop(CurrencyType type, int amount, UiRect? startOverride = null)
    {
        if (amount <= 0)
        {
            return;
        }

        _drops[type] = GetToDropOrDropping(type) + amount;
        AddCurrency(type, amount);
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(
            end => MenuSceneController.MenuInstance!.CheckForCurrencyDrop(type, end, startOverride),
            MenuOpenAction.CurrencyDropPriority));
    }

    /// <summary>An animation has set off with this much.</summary>
    public void AddCurrencyDropping(CurrencyType type, int amount)
    {
        if (amount > 0)
        {
            _currentlyDropping[type] = _currentlyDropping.GetValueOrDefault(type) + amount;
        }
    }

    /// <summary>This much has landed.</summary>
    public void DeductCurrencyDrop(CurrencyType type, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        _drops[type] = Math.Max(0, GetToDropOrDropping(type) - amount);
        _currentlyDropping[type] = Math.Max(0, _currentlyDropping.GetValueOrDefault(type) - amount);
        EventsManager.Instance.OnCurrencyChanged?.Invoke();
    }

    /// <summary>The pending amount that no animation has taken yet.</summary>
    public int GetToDrop(CurrencyType type) => GetToDropOrDropping(type) - _currentlyDropping.GetValueOrDefault(type);

    public int GetToDropOrDropping(CurrencyType type) => _drops.GetValueOrDefault(type);

    public Sprite GetCurrencySprite(CurrencyType type) => type switch
    {
        CurrencyType.HARD => TocklerConfiguration.Instance.HardCurrencySprite,
        CurrencyType.SOFT => TocklerConfiguration.Instance.SoftCurrencySprite,
        CurrencyType.EXPERIENCE => TocklerConfiguration.Instance.ExperienceSprite,
        CurrencyType.STARS => TocklerConfiguration.Instance.PassSprite,
        CurrencyType.ENERGY => TocklerConfiguration.Instance.EnergySprite,
        _ => throw new NotImplementedException($"There is no picture of {type}"),
    };

    /// <summary>Hard currency is shown as the largest shop pack that the amount reaches.</summary>
    public Sprite GetCurrencyRewardSprite(CurrencyType currency, int amount)
    {
        if (currency != CurrencyType.HARD)
        {
            return GetCurrencySprite(currency);
        }

        var sprites = TocklerConfiguration.Instance.HardCurrencyPackSprites;
        return sprites[Math.Clamp(GetHardCurrencyPacks().Count(pack => amount >= pack) - 1, 0, sprites.Count - 1)];
    }

    public string GetCurrencyName(CurrencyType type) => type switch
    {
        CurrencyType.HARD => LocalizationManager.Instance.GetLocalizedString("HardCurrency"),
        CurrencyType.SOFT => LocalizationManager.Instance.GetLocalizedString("SoftCurrency"),
        CurrencyType.EXPERIENCE => LocalizationManager.Instance.GetLocalizedString("Experience"),
        _ => throw new NotImplementedException($"There is no name for {type}"),
    };

    private static void ChangeBalance(CurrencyType type, int change)
    {
        switch (type)
        {
            case CurrencyType.HARD:
                State.hc += change;
                break;
            case CurrencyType.SOFT:
                State.sc += change;
                break;
            case CurrencyType.EXPERIENCE:
                State.ex += change;
                break;
            case CurrencyType.STARS:
                State.pssPnts += change;
                break;
        }

        SaveManager.Instance.Save();
        EventsManager.Instance.OnCurrencyChanged?.Invoke();
        EventsManager.Instance.OnCurrencyTypeChanged?.Invoke(type, change);
    }
}
