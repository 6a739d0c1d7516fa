/*
 * Lays out the season as one counter, one free card and one gold card for each step, all rebuilt
 * from the pass manager's state by Refresh. Show activates the view, refreshes it and glides the
 * list to the player's place. Refresh also runs on the events of the base class and when the
 * countdown ends, so it must bear being repeated. A change of menu panel closes the view.
 */
namespace Tocklers.Game.Menu;

/// <summary>The season's whole ladder, with its free and its gold rewards.</summary>
public sealed class TocklerPassDetailController : TocklerPassProgressView
{
    private const float ScrollDelaySeconds = 0.15f;
    private const float ScrollSeconds = 0.25f;

    private readonly List<TocklerPassRewardCardController> _rewardCards = [];
    private readonly List<TocklerPassRewardCardController> _rewardCardsGold = [];
    private readonly List<TocklerPassCounterController> _counters = [];

    [Authored] private Slider _bigSlider = null!;
    [Authored] private Label _timerText = null!;
    [Authored] private SceneObject _purchaseGoldPassObject = null!;
    [Authored] private TocklerPassRewardCardController _rewardCard = null!;
    [Authored] private TocklerPassRewardCardController _rewardCardGold = null!;
    [Authored] private TocklerPassCounterController _counter = null!;

    private Routine? _timer;
    private Routine? _scrolling;

    [Authored] public TocklerMenuVerticalScrollRect ScrollRect { get; private set; } = null!;

    /// <summary>The cards of the free track.</summary>
    public IReadOnlyList<TocklerPassRewardCardController> Cards => _rewardCards;

    public void Show()
    {
        SceneObject.SetActive(true);
        // The cards must exist before the scroll, which divides by their number.
        Refresh();
        AdjustScroll();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void PurchaseGoldPass() => MenuSceneController.MenuInstance!.TocklerPassPurchase.Show();

    public override void Refresh()
    {
        List<TocklerPassStepData> steps = Pass.GetPassData().St;
        SetProgress(steps.Count);
        SetCounters(steps.Count);
        SetGoldPass();
        SetRewards(_rewardCards, _rewardCard, steps, gold: false);
        SetRewards(_rewardCardsGold, _rewardCardGold, steps, gold: true);
        // Refresh can run many times in one showing. Without this stop, each run would leave
        // another countdown writing to the same label.
        StopRoutine(_timer);
        _timer = StartRoutine(TimerRoutine());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventsManager.Instance.OnMenuPanelChanged += PanelChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.OnMenuPanelChanged -= PanelChanged;
        }
    }

    private static void SetRewards(
        List<TocklerPassRewardCardController> cards, TocklerPassRewardCardController template, List<TocklerPassStepData> steps, bool gold)
    {
        // Leaves one card for each step, so that the index of a card is also the index of its
        // step.
        cards.Resize(steps.Count, template);
        for (int i = 0; i < steps.Count; i++)
        {
            cards[i].Initialise(gold ? steps[i].RwG : steps[i].Rw, gold, i);
            SetLook(cards[i], gold, i);
        }
    }

    /// <summary>
    /// The order of the cases matters: a gold card without the gold pass is locked whatever its
    /// step. The step counts are then compared with an index from 0, so with 2 collected and 4
    /// claimable, cards 0 and 1 are claimed, 2 and 3 claimable, and the rest out of reach.
    /// </summary>
    private static void SetLook(TocklerPassRewardCardController card, bool gold, int index)
    {
        if (gold && !Pass.HasGoldPass())
        {
            card.SetLocked();
        }
        else if (index < Pass.GetCollectedSteps(gold))
        {
            card.SetClaimed();
        }
        else if (index < Pass.GetClaimableSteps(gold))
        {
            card.SetClaimable();
        }
        else
        {
            card.SetUnclaimable();
        }
    }

    /// <summary>Counts down to the season's end, and then shows the new season.</summary>
    private IEnumerator<Wait> TimerRoutine() => Countdown.Run(Pass.GetTimeToReset(), time => _timerText.Text = time, Refresh);

    // The counters of the top bar lead to the shop, which this view would cover.
    private void PanelChanged(int panel) => Hide();

    private void SetCounters(int count)
    {
        int step = Pass.GetCurrentStep();
        _bigSlider.MaxValue = count;
        // Steps count from 1 and the slider from 0: step 4 puts the slider at 3 and lights the
        // counters 1 to 4.
        _bigSlider.Value = step - 1;
        _counters.Resize(count, _counter);
        for (int i = 0; i < count; i++)
        {
            _counters[i].Initialise(i + 1, unlocked: i < step);
        }
    }

    private void SetGoldPass() => _purchaseGoldPassObject.SetActive(!Pass.HasGoldPass());

    private void AdjustScroll()
    {
        // Two glides at once would both write the position of the content.
        StopRoutine(_scrolling);
        _scrolling = StartRoutine(AdjustScrollRoutine());
    }

    /// <summary>Glides until the last free reward taken is at the top.</summary>
    private IEnumerator<Wait> AdjustScrollRoutine()
    {
        yield return Wait.RealSeconds(ScrollDelaySeconds);
        // Read after the delay, so the glide starts from wherever the list stands by then.
        UiRect content = ScrollRect.Content;
        Vector2 start = content.AnchoredPosition;
        float share = (Pass.GetCurrentUnclaimedStep() - 1f) / _rewardCards.Count;
        // Step 5 of 20 gives a share of 0.2, or 400 in a list 2000 high; a view 1800 high limits
        // that to 200, the end of the list. The inner Max keeps the limit at 0 for a list shorter
        // than its view, since Math.Clamp throws when the maximum is below the minimum.
        float target = Math.Clamp(share * content.Height, 0f, Math.Max(0f, content.Height - ScrollRect.ViewRect.Height));
        yield return Wait.For(UIMotion.Play(ScrollSeconds, progress =>
        {
            content.AnchoredPosition = start with { Y = Maths.SmoothStep(start.Y, target, progress) };
            // Stopped at each step of the glide, so that the scroll view's own movement does not
            // pull against it.
            ScrollRect.StopMovement();
        }));
    }
}
