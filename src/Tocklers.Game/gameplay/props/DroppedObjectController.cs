/*
 * Adds an upward blast to the base class's debris physics, which start whenever the object is
 * enabled. A caller therefore places the object, activates it and then calls ExplodeUp, so that
 * the blast acts on a loose body.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Something thrown out of an opened chest.</summary>
public sealed class DroppedObjectController : RewindableObjectController
{
    private const float BlastForce = 2;
    private const float BlastRadius = 2;
    private const float BlastLift = 2;

    private static readonly Vector3 BlastOffset = new(0, 0.35f, 0.1f);

    public void ExplodeUp()
    {
        // The body is fetched in SetUp, so this must come before Rigidbody is used.
        EnsureSetUp();
        Rigidbody.AddExplosionForce(BlastForce, Transform.Position + BlastOffset, BlastRadius, BlastLift, ForceMode.Impulse);
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        Log.Info($"Round started {MatchClock.RoundTime}");
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        Log.Info($"Round record {MatchClock.RoundTime}");
    }

    protected override void OnEnable() => StartPhysics();
}
