namespace Tocklers.Game.Gameplay;

/// <summary>A part of a character that falls off when it dies, and is back in its place when it lives again.</summary>
public sealed class BodyPartController : RewindableObjectController, IEntityStateChanged
{
    // The parts are rounded and overlap a little, so boxes of their full size would hover and burst apart.
    private const float ColliderShareOfMesh = 0.75f;

    private EntityState _entityState;
    private TransformRecord? _poseAtDeath;

    public void EntityStateChanged(TocklerEntityController entity)
    {
        _entityState = entity.State;
        if (_entityState == EntityState.ALIVE)
        {
            RefreshBodyState();
            Reattach();
        }
        else if (_entityState == EntityState.DEAD)
        {
            EntityDied();
        }
    }

    public void EntityDied()
    {
        _poseAtDeath ??= new TransformRecord(Transform.LocalPosition, Transform.LocalRotation, MatchClock.RoundTime);
        FitColliderToMesh();
        StartPhysics();
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        RefreshBodyState();
    }

    protected override void SetUp()
    {
        base.SetUp();
        SetLoose(false);
    }

    private void FitColliderToMesh()
    {
        if (GetComponent<BoxCollider>() is { } box && GetComponent<MeshRenderer>()?.Mesh is { } mesh)
        {
            box.Center = mesh.Bounds.Center;
            box.Size = mesh.Bounds.Size * ColliderShareOfMesh;
        }
    }

    private void RefreshBodyState()
    {
        EnsureSetUp();
        SetLoose(_entityState == EntityState.DEAD && !MatchClock.IsRewinding);
    }

    /// <summary>The history begins a moment after the fall did, so playing it back does not bring the part all the way home.</summary>
    private void Reattach()
    {
        if (_poseAtDeath is { } pose)
        {
            StopRewinding();
            Transform.LocalPosition = pose.Position;
            Transform.LocalRotation = pose.Rotation;
            _poseAtDeath = null;
        }
    }
}
