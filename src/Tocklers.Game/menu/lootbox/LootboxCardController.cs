/*
 * Takes a card through its life with routines, and tells the panel how far it is through four
 * flags. Initialise deals it out from the middle while Update makes it wiggle; Tap flips it and
 * counts up its amount; Dispose shrinks it away. The panel reads Tapped, Flipping and Disposed to
 * decide what a tap means and when the summary may come, and it destroys the card itself.
 */
namespace Tocklers.Game.Menu;

/// <summary>One card out of a lootbox: dealt face down, flipped into the middle by a tap, and dismissed by the next.</summary>
public sealed class LootboxCardController : Component
{
    private const float FaceDownDegrees = 180f;
    private const float WiggleDegrees = 2f;
    private const int ScatterX = 30;
    private const int ScatterY = 50;
    private const float FlipSeconds = 0.5f;
    private const float CountSeconds = 1f;
    private const float DisposeSeconds = 0.3f;
    private const float FlippedScale = 1.2f;
    private const float HurriedFlipSpeed = 10f;

    [Authored] private SceneObject _frontSide = null!;
    [Authored] private SceneObject _backSide = null!;
    [Authored] private SceneObject _tapEffect = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _rarityText = null!;
    [Authored] private SceneObject _rarityTag = null!;
    [Authored] private Label _amountText = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Image[] _cards = null!;
    [Authored] private Image[] _glows = null!;

    private Routine? _appearing;
    private float _wiggleSpeed;
    private float _flipSpeed = 1f;
    private int _amount;

    /// <summary>
    /// Set by the first tap and never cleared, which ends the wiggle for good and makes later calls
    /// of Tap do nothing.
    /// </summary>
    public bool Tapped { get; private set; }

    /// <summary>
    /// True during both the turn and the count that follows, so a tap in either hurries the card.
    /// </summary>
    public bool Flipping { get; private set; }

    public bool Disposing { get; private set; }

    public bool Disposed { get; private set; }

    public void Initialise(LootboxDrop drop, Vector2 position)
    {
        _amount = drop.Amount;
        _amountText.Text = "";
        ShowFront(false);
        ShowContent(drop);
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        var scatter = new Vector2(Rng.Range(-ScatterX, ScatterX), Rng.Range(-ScatterY, ScatterY));
        _appearing = StartRoutine(CardAppearRoutine(position + scatter));
    }

    public void Tap()
    {
        if (!Tapped)
        {
            Tapped = true;
            // The appearing routine writes scale and position each frame, and would fight the flip
            // over both if it went on.
            StopRoutine(_appearing);
            StartRoutine(FlipRoutine());
            TappedEffect();
        }
    }

    public void SpeedUpFlip()
    {
        _flipSpeed = HurriedFlipSpeed;
        TappedEffect();
    }

    public void Dispose()
    {
        // The panel calls this on every tapped card at each new tap, so cards already shrinking or
        // gone must ignore it.
        if (!Disposing && !Disposed)
        {
            StartRoutine(DisposeRoutine());
        }
    }

    protected override void Wake() => _wiggleSpeed = Rng.Range(5f, 7f);

    protected override void Update()
    {
        if (!Tapped)
        {
            Wiggle();
        }
    }

    /// <summary>
    /// Half a turn about the y axis keeps the back in view, while the sine tilts the card by up to
    /// 2 degrees either way. Each card has its own random speed, so they sway out of step.
    /// </summary>
    private void Wiggle() =>
        Transform.LocalRotation = Quaternion.Euler(0f, FaceDownDegrees, WiggleDegrees * MathF.Sin(Time.Elapsed * _wiggleSpeed));

    private void ShowContent(LootboxDrop drop)
    {
        TocklerConfiguration configuration = TocklerConfiguration.Instance;
        CharacterRarity rarity = drop.GetRarity();
        // A drop without a character is a currency drop, which takes its picture and name from the
        // currency and shows no rarity tag.
        _icon.Sprite = drop.Character?.Image ?? CurrencyManager.Instance.GetCurrencySprite(drop.Currency);
        _name.Text = drop.Character?.CharacterName.Text ?? CurrencyManager.Instance.GetCurrencyName(drop.Currency);
        _rarityTag.SetActive(drop.Character != null);
        _rarityText.Text = LocalizationManager.Instance.GetRarityText(rarity);
        _rarityText.Color = configuration.GetRarityColorExtraSaturated(rarity);
        Array.ForEach(_cards, image => image.Color = configuration.GetRarityColor(rarity));
        Array.ForEach(_glows, image => image.Color = configuration.GetRarityColorSaturated(rarity));
    }

    private void ShowFront(bool front)
    {
        _frontSide.SetActive(front);
        _backSide.SetActive(!front);
    }

    private void TappedEffect()
    {
        // Each burst is a copy, so quick taps can overlap while the authored effect stays unused
        // as the template.
        SceneObject burst = _tapEffect.Instantiate(_tapEffect.Transform.Parent);
        burst.Transform.SetAsFirstSibling();
        burst.SetActive(true);
    }

    /// <summary>
    /// Position and scale share one eased value, so the card grows as it travels from its anchor to
    /// its place. A quarter of the way through, the value is about 0.16.
    /// </summary>
    private IEnumerator<Wait> CardAppearRoutine(Vector2 endPosition) => UIMotion.Play(Rng.Range(0.7f, 1f), progress =>
    {
        float eased = Maths.SmoothStep(0f, 1f, progress);
        Transform.LocalScale = new Vector3(eased);
        this.UiRect.AnchoredPosition = endPosition * eased;
    });

    private IEnumerator<Wait> FlipRoutine()
    {
        Flipping = true;
        AudioManager.Instance.FlipCard();
        // Read at the moment of the tap, because the card may still be on its way out and tilted
        // by the wiggle.
        Vector2 startPosition = this.UiRect.AnchoredPosition;
        Quaternion startRotation = Transform.LocalRotation;
        yield return Wait.For(PlayAtFlipSpeed(FlipSeconds, progress =>
        {
            Transform.LocalScale = new Vector3(Maths.SmoothStep(1f, FlippedScale, progress));
            Transform.LocalRotation = Quaternion.Slerp(startRotation, Quaternion.Identity, progress);
            this.UiRect.AnchoredPosition = startPosition * Maths.SmoothStep(1f, 0f, progress);
            // Halfway through, the card has turned about 90 degrees and is edge-on, which hides
            // the swap of sides.
            ShowFront(progress >= 0.5f);
        }));

        int counted = 0;
        yield return Wait.For(PlayAtFlipSpeed(CountSeconds, progress =>
        {
            // Rounds down: with an amount of 50, a progress of 0.51 shows +25. The sound plays
            // only when the number changes, so at most once a frame however large the amount.
            int count = (int)(progress * _amount);
            if (count != counted)
            {
                AudioManager.Instance.CardCounter();
            }

            counted = count;
            _amountText.Text = $"+{count}";
        }));
        Flipping = false;
    }

    private IEnumerator<Wait> PlayAtFlipSpeed(float seconds, Action<float> show)
    {
        // The speed is read anew each frame, so SpeedUpFlip works midway. It is not set back, so
        // hurrying the turn also cuts the one-second count to about 0.1 seconds.
        for (float elapsed = 0f; elapsed < seconds; elapsed += Time.UnscaledDeltaTime * _flipSpeed)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }

        // The loop stops short of the end; this last call puts the card exactly in place and shows
        // the full amount.
        show(1f);
    }

    private IEnumerator<Wait> DisposeRoutine()
    {
        Disposing = true;
        Vector3 startScale = Transform.LocalScale;
        yield return Wait.For(UIMotion.Play(DisposeSeconds, progress =>
            Transform.LocalScale = startScale * Maths.SmoothStep(1f, 0f, progress)));
        Disposing = false;
        // Set only once the card has shrunk to nothing, since the panel shows the summary as soon
        // as all cards report it.
        Disposed = true;
    }
}
