/*
 * Shows the pass's progress on the menu and opens its detail view when clicked. It refreshes when
 * enabled and on the events that its base class follows, and hides itself while the pass is
 * locked.
 */
namespace Tocklers.Game.Menu;

/// <summary>The season pass on the missions panel, with a badge while a reward waits.</summary>
public sealed class TocklerPassButtonController : TocklerPassProgressView
{
    private static readonly TimeSpan ExpiryWatchTime = TimeSpan.FromHours(5);

    [Authored] private SceneObject _notification = null!;

    public TocklerButtonController Button => RequireComponent<TocklerButtonController>();

    public void Clicked() => MenuSceneController.MenuInstance!.TocklerPassDetail.Show();

    public override void Refresh()
    {
        SetProgress(Pass.GetTocklerPassTotalSteps());
        _notification.SetActive(Pass.HasReward());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        // Only an end less than five hours away is waited for: with two hours left, Expire runs
        // after 7200 seconds.
        if (Pass.GetTimeToReset() is var timeLeft && timeLeft < ExpiryWatchTime)
        {
            StartRoutine(TocklerHelper.WaitAndExecute(Expire, (float)timeLeft.TotalSeconds));
        }

        if (!Pass.IsUnlocked())
        {
            SceneObject.SetActive(false);
        }
    }

    private void Expire()
    {
        // The expiry is settled first, so that Refresh reads the state it leaves.
        Pass.CheckExpiry();
        Refresh();
    }
}
