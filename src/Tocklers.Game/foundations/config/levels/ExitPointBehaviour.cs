namespace Quarnex.LevelSystem;

/// <summary>A way out of a room, which notices the player's side once it has been activated.</summary>
public abstract class ExitPointBehaviour : Component
{
    [Authored] private float _radius = 1.5f;

    protected bool IsExitActivated { get; set; }

    public abstract void Initialise();

    public abstract void OnExitActivated();

    public abstract void OnPlayerEnteredExit();

    public virtual void Unload()
    {
    }

    protected override void PhysicsUpdate()
    {
        if (IsExitActivated
            && Physics.OverlapSphere(
                Transform.Position, _radius, TocklerHelper.OneCollider, LayerMask.Of(TocklerConstants.LAYER_PLAYER)) > 0)
        {
            OnPlayerEnteredExit();
        }
    }
}
