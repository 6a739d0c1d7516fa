/*
 * Grows an arrow to its authored size while the character walks and shrinks it to nothing when it
 * stops. CharacterSpawned supplies the movement that Update reads and switches the object on for
 * the local player's current character; leaving the ALIVE state or a rewind switches it off until
 * a later spawn.
 */
namespace Tocklers.Game.Combat;

/// <summary>The arrow at the feet of the player's own character that points where it walks.</summary>
public sealed class DirectionIndicatorController : Component, ICharacterSpawned, IEntityStateChanged, IGameRewindStarted
{
    private const float MinSpeed = 0.2f;
    private const float GrowthPerSecond = 10;

    [Authored] private Transform _indicator = null!;

    private float _maxScale;
    private CharacterMovementController? _movement;

    public void CharacterSpawned(CharacterController characterController)
    {
        _movement = characterController.MovementController;
        SceneObject.SetActive(characterController.IsLocalPlayerCurrentCharacter());
    }

    public void EntityStateChanged(TocklerEntityController entity)
    {
        if (entity.State != EntityState.ALIVE)
        {
            SceneObject.SetActive(false);
        }
    }

    public void RewindStarted(float rewindTarget) => SceneObject.SetActive(false);

    protected override void Wake()
    {
        _maxScale = _indicator.LocalScale.X;
        _indicator.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        if (_movement is null || !MatchClock.IsTicking)
        {
            return;
        }

        var velocity = _movement.Velocity;
        var isOn = _movement.IsMoving() && velocity.Length() > MinSpeed;
        // The heading is left alone at rest, so the arrow shrinks while still pointing the last
        // way walked.
        if (isOn)
        {
            Transform.Forward = new Vector3(velocity.X, 0, velocity.Y);
        }

        var scale = new Vector3(isOn ? _maxScale : 0);
        // The step scales with the authored size, so full growth takes √3 / 10, about 0.17 s, for
        // any size.
        _indicator.LocalScale = Vector3.MoveTowards(_indicator.LocalScale, scale, GrowthPerSecond * _maxScale * Time.DeltaTime);
    }
}
