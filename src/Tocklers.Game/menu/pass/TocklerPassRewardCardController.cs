/*
 * Shows a reward in one of four looks and claims it when clicked. The detail view first calls
 * Initialise, then one of the Set methods, since Initialise leaves the look as it was. All four
 * pass through Show.
 */
namespace Tocklers.Game.Menu;

/// <summary>One reward on the free or the gold track.</summary>
public sealed class TocklerPassRewardCardController : RewardCardController
{
    private const float ClaimedOpacity = 0.6f;

    [Authored] private CanvasGroup _canvasGroupClaimed = null!;
    [Authored] private SceneObject _claimedMark = null!;
    [Authored] private SceneObject _notification = null!;
    [Authored] private SceneObject _dim = null!;
    /// <summary>
    /// Null on a card that has no lock to show.
    /// </summary>
    [Authored] private SceneObject? _lockIcon;

    private bool _gold;
    /// <summary>
    /// Counts from 0, and goes back to ClaimReward with the track to say how far to claim.
    /// </summary>
    private int _index;

    private enum Look
    {
        Unclaimable,
        Claimed,
        Claimable,
        Locked,
    }

    public TocklerButtonController Button => RequireComponent<TocklerButtonController>();

    public void Initialise(TocklerRewardData data, bool gold, int index)
    {
        _gold = gold;
        _index = index;
        InitialiseRewardCard(data);
    }

    public void SetUnclaimable() => Show(Look.Unclaimable);

    public void SetClaimed() => Show(Look.Claimed);

    public void SetClaimable() => Show(Look.Claimable);

    public void SetLocked() => Show(Look.Locked);

    /// <summary>Takes this reward and every untaken one before it on the track.</summary>
    public void Clicked() => TocklerPassManager.Instance.ClaimReward(_gold, _index).ForEach(GiveReward);

    /// <summary>
    /// Sets each part for every look, so a card used again keeps nothing of its former state. Only
    /// a claimable card takes clicks.
    /// </summary>
    private void Show(Look look)
    {
        _canvasGroupClaimed.Alpha = look == Look.Claimed ? ClaimedOpacity : 1f;
        _claimedMark.SetActive(look == Look.Claimed);
        _notification.SetActive(look == Look.Claimable);
        _dim.SetActive(look is Look.Unclaimable or Look.Locked);
        _lockIcon?.SetActive(look == Look.Locked);
        Button.Interactable = look == Look.Claimable;
    }
}
