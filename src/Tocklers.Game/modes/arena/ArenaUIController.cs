namespace Tocklers.Game.Modes;

/// <summary>The arena's screen: adds the round's number, a notice while the opponent is awaited, and the way out.</summary>
public sealed class ArenaUIController : IngameUIController, IGameRoundStarted
{
    private const float NoticeFadePerSecond = 4;

    // Between rounds the peers wait for each other for a moment, which is not worth a notice.
    private const float NoticeDelaySeconds = 0.5f;

    [Authored] private Label _round = null!;
    [Authored] private CanvasGroup _waitingNotice = null!;
    [Authored] private SceneObject _leaveDialog = null!;

    private float _waitedSeconds;

    public static ArenaUIController? ArenaInstance => IngameInstance as ArenaUIController;

    public void GameRoundStarted() => _round.Text = GameplayController.Instance.RoundIndex.ToString();

    public void LeaveClicked() => _leaveDialog.SetActive(true);

    public void LeaveConfirmed() => ArenaMatchController.ArenaInstance?.Leave();

    protected override void Update()
    {
        var isWaiting = GameplayController.Running && ArenaGameplayController.ArenaInstance is { IsWaitingForOpponent: true };
        _waitedSeconds = isWaiting ? _waitedSeconds + Time.UnscaledDeltaTime : 0;
        var alpha = _waitedSeconds > NoticeDelaySeconds ? 1 : 0;
        _waitingNotice.Alpha = Maths.MoveTowards(_waitingNotice.Alpha, alpha, NoticeFadePerSecond * Time.UnscaledDeltaTime);
    }
}
