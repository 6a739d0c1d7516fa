namespace Tocklers.Game.Gameplay;

/// <summary>Turns a dead character's part to a fixed rotation, so that it comes to lie the right way up.</summary>
public sealed class BodyPartAfterDeathRotator : Component, IEntityStateChanged
{
    private const float TurnPerSecond = 7;

    [Authored] private Quaternion _desiredRotation = Quaternion.Identity;

    private EntityState _entityState;

    public void EntityStateChanged(TocklerEntityController entity) => _entityState = entity.State;

    protected override void Update()
    {
        if (GameplayController.Running && _entityState == EntityState.DEAD && !MatchClock.IsRewinding)
        {
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, _desiredRotation, Maths.Clamp01(Time.DeltaTime * TurnPerSecond));
        }
    }
}
