namespace Tocklers.Game.Menu;

/// <summary>The banner of a special offer, which retires once it has been bought.</summary>
public abstract class ShopOfferController : Component
{
    public ShopOffersPanelController? Parent { get; private set; }

    /// <summary>The event that tells when the offer may have been bought.</summary>
    protected abstract ref Action? StatusChange { get; }

    public abstract bool IsEligible();

    public virtual int GetPriority() => 1;

    public void Initialise(ShopOffersPanelController parent)
    {
        Parent = parent;
        SceneObject.SetActive(true);
    }

    public abstract void Clicked();

    protected override void Start() => StatusChange += CheckStatus;

    protected override void OnDestroy()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            StatusChange -= CheckStatus;
        }
    }

    private void CheckStatus()
    {
        if (!IsEligible())
        {
            SceneObject.SetActive(false);
            Parent?.Refresh();
        }
    }
}
