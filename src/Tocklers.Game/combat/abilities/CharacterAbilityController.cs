/*
 * Holds the link from an ability to its character and the shortcuts that subclasses read through
 * it. CharacterSpawned sets that link, so an override has to call the base before it touches
 * Visual, IsAlive or the character itself. The state hook does nothing by default.
 */
namespace Tocklers.Game.Combat;

/// <summary>The base of every ability. Abilities run on every peer, from the game clock.</summary>
public abstract class CharacterAbilityController : TocklerNetworkBehaviour, ICharacterSpawned, IEntityStateChanged
{
    public CharacterController CharacterController { get; private set; } = null!;

    protected CharacterVisualController Visual => CharacterController.VisualController;

    protected bool IsAlive => CharacterController.State == EntityState.ALIVE;

    protected bool IsLivePlayer => CharacterController.IsLocalPlayerCurrentCharacter();

    public virtual void CharacterSpawned(CharacterController characterController) => CharacterController = characterController;

    public virtual void EntityStateChanged(TocklerEntityController entity)
    {
    }

    /// <summary>
    /// Throws unless overridden, so a range given to an ability without one fails loudly.
    /// </summary>
    public virtual void SetRange(float range) => throw new NotImplementedException($"{GetType().Name} has no range");

    public virtual void SetProjectileCount(int count) => throw new NotImplementedException($"{GetType().Name} has no projectiles");

    /// <summary>
    /// Gives the summon the caster's rotation and passes it the caster through the spawn callback.
    /// </summary>
    protected SubCharacterController Summon(SubCharacterController template, Vector3 position) => Runner.Spawn(
        template,
        position,
        CharacterController.Transform.Rotation,
        inputAuthority: null,
        summon => summon.RequireComponent<SubCharacterController>().InitialiseNetworkState(CharacterController));
}
