namespace Tocklers.Game.Menu;

/// <summary>A burst of icons that fly into a counter, each paying in its share as it lands.</summary>
public sealed class CurrencyDropController : Component
{
    private const int MaxIcons = 20;
    private const float LifetimeSeconds = 5f;
    private const float DisperseRadius = 125f;
    private const float Overshoot = 1.70158f;
    private const float FlightSeconds = 0.7f;
    private const float LabelScatter = 100f;
    private const float LabelPopSeconds = 0.4f;
    private const float LabelRiseSeconds = 1f;
    private const float LabelRise = 30f;

    [Authored] private Image _image = null!;
    [Authored] private Label _countText = null!;

    private int _totalAmountToGive;
    private int _iconsInFlight;
    private CurrencyType _currencyType = CurrencyType.NONE;

    /// <summary>What each icon carries: more icons for more currency, the remainder spread over the first ones.</summary>
    public static int[] SplitIntoShares(int amount)
    {
        var shares = new int[Math.Clamp((int)MathF.Sqrt(amount), 1, MaxIcons)];
        for (var i = 0; i < shares.Length; i++)
        {
            shares[i] = amount / shares.Length + (i < amount % shares.Length ? 1 : 0);
        }

        return shares;
    }

    public void Initialise(UiRect start, UiRect target, CurrencyType type, int amount)
    {
        _currencyType = type;
        Appear(start, amount);
        AudioManager.Instance.CurrencyDropSpawn(type);
        StartRoutine(DropsRoutine(this.UiRect.ScreenToLocal(target.Center.XY), type, amount));
    }

    /// <summary>
    /// Shows nothing until <paramref name="isClear"/> holds, and then flies as <see cref="Initialise"/> does. The amount is carried from
    /// the start, so that it is settled however the wait ends.
    /// </summary>
    public void InitialiseOnceClear(Func<bool> isClear, Func<UiRect> start, Func<UiRect> target, CurrencyType type, int amount)
    {
        _currencyType = type;
        _totalAmountToGive = amount;
        var label = _countText.Transform.Parent!.SceneObject;
        label.SetActive(false);
        SceneObject.SetActive(true);
        StartRoutine(InitialiseOnceClearRoutine());

        IEnumerator<Wait> InitialiseOnceClearRoutine()
        {
            yield return Wait.Until(isClear);
            label.SetActive(true);
            Initialise(start(), target(), type, amount);
        }
    }

    /// <summary>Cards are added at once, so only their amount pops up.</summary>
    public void InitialiseCharacter(UiRect start, int amount)
    {
        Appear(start, amount);
        StartRoutine(TocklerHelper.WaitAndExecute(DestroyDrop, LifetimeSeconds));
    }

    protected override void OnDestroy()
    {
        if (_totalAmountToGive != 0 && _currencyType is not (CurrencyType.ENERGY or CurrencyType.NONE)
            && !TocklerSceneManager.IsQuittingOrRestarting())
        {
            CurrencyManager.Instance.DeductCurrencyDrop(_currencyType, _totalAmountToGive);
        }
    }

    private static float EaseOutQuad(float t) => t * (2f - t);

    private static float EaseOutBack(float t) => UIMotion.BackOut(t, Overshoot);

    private static Wait Animate(float seconds, Action<float> show)
    {
        show(0f);
        return Wait.For(UIMotion.Play(seconds, show));
    }

    private void Appear(UiRect start, int amount)
    {
        _totalAmountToGive = amount;
        Transform.Position = start.Center;
        SceneObject.SetActive(true);
        StartRoutine(ShowAmount(amount));
    }

    /// <summary>
    /// Sends every icon on its flight with its share. The last icon to land ends the drop; one that has not landed after the
    /// lifetime is given up, and the destroy hook settles what it carried.
    /// </summary>
    private IEnumerator<Wait> DropsRoutine(Vector2 destination, CurrencyType type, int amount)
    {
        var shares = SplitIntoShares(amount);
        var icons = SpawnImages(type, shares.Length);
        for (var i = 0; i < icons.Count; i++)
        {
            StartRoutine(DropRoutine(icons[i], destination, shares[i]));
        }

        yield return Wait.RealSeconds(LifetimeSeconds);
        DestroyDrop();
    }

    private List<UiRect> SpawnImages(CurrencyType type, int count)
    {
        _image.Sprite = CurrencyManager.Instance.GetCurrencySprite(type);
        var icons = new List<UiRect>(count);
        for (var i = 0; i < count; i++)
        {
            var icon = _image.Instantiate(_image.Transform.Parent);
            icon.Transform.SetAsFirstSibling();
            icons.Add(icon.UiRect);
        }

        return icons;
    }

    private void DestroyDrop() => SceneObject.Destroy();

    private IEnumerator<Wait> DropRoutine(UiRect icon, Vector2 destination, int share)
    {
        _iconsInFlight++;
        icon.SceneObject.SetActive(true);
        var dispersed = Rng.InsideUnitSphere.XY * DisperseRadius;
        yield return Animate(Rng.Range(0.4f, 0.7f), progress =>
        {
            var eased = Maths.Clamp01(EaseOutBack(progress));
            icon.AnchoredPosition = dispersed * eased;
            icon.Transform.LocalScale = Vector3.One * eased;
        });

        yield return Wait.RealSeconds(Rng.Range(0.3f, 1f));
        yield return Animate(FlightSeconds, progress => icon.AnchoredPosition = Vector2.Lerp(dispersed, destination, progress * progress));

        icon.SceneObject.Destroy();
        Deliver(share);
    }

    private void Deliver(int share)
    {
        if (_currencyType != CurrencyType.ENERGY)
        {
            CurrencyManager.Instance.DeductCurrencyDrop(_currencyType, share);
        }
        else if (GameplayController.Running)
        {
            GameplayController.Instance.AddEnergyLocalPlayer((ushort)share);
        }

        AudioManager.Instance.CurrencyCount(_currencyType);
        _totalAmountToGive -= share;
        if (--_iconsInFlight == 0)
        {
            DestroyDrop();
        }
    }

    private IEnumerator<Wait> ShowAmount(int amount)
    {
        _countText.Text = $"+{amount}";
        yield return Wait.For(ScaleAndMove());
    }

    /// <summary>Pops the amount's label out to a random spot, then lets it rise and fade.</summary>
    private IEnumerator<Wait> ScaleAndMove()
    {
        var group = _countText.Transform.Parent!.RequireComponent<CanvasGroup>();
        var popped = new Vector2(Rng.Range(-LabelScatter, LabelScatter), Rng.Range(-LabelScatter, LabelScatter));

        yield return Animate(LabelPopSeconds, progress =>
        {
            group.Transform.LocalScale = Vector3.One * EaseOutBack(progress);
            group.UiRect.AnchoredPosition = popped * Maths.Clamp01(EaseOutBack(progress));
        });

        yield return Animate(LabelRiseSeconds, progress =>
        {
            group.UiRect.AnchoredPosition = popped + Vector2.UnitY * (LabelRise * EaseOutQuad(progress));
            group.Alpha = Maths.InverseLerp(1f, 0.5f, progress);
        });
    }
}
