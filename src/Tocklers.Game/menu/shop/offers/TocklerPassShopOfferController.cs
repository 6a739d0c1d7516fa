namespace Tocklers.Game.Menu;

/// <summary>The shop's banner for the gold pass, with the time left of the season.</summary>
public sealed class TocklerPassShopOfferController : ShopOfferController
{
    [Authored] private Label _timer = null!;

    protected override ref Action? StatusChange => ref EventsManager.Instance.TocklerPassGoldenStatusChange;

    public override bool IsEligible() => !TocklerPassManager.Instance.HasGoldPass();

    public override void Clicked() => MenuSceneController.MenuInstance!.TocklerPassPurchase.Show();

    protected override void OnEnable() => StartTimer();

    private void StartTimer()
    {
        TocklerPassManager.Instance.CheckExpiry();
        StartRoutine(TimerRoutine());
    }

    /// <summary>Counts down to the season's end, and then starts again on the new season.</summary>
    private IEnumerator<Wait> TimerRoutine() =>
        Countdown.Run(TocklerPassManager.Instance.GetTimeToReset(), time => _timer.Text = time, StartTimer);
}
