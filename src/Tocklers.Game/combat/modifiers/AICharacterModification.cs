namespace Tocklers.Game.Combat;

/// <summary>A change that a level makes to one of its enemies, applied just before the enemy spawns.</summary>
public abstract class AICharacterModification : BaseTocklerIdConfig<AICharacterModification>
{
    public abstract void Apply(CharacterController character);

    /// <summary>Names the modifier and the enemy when a level pairs them wrongly.</summary>
    protected T Require<T>(T? part, CharacterController character)
        where T : Component =>
        part ?? throw new InvalidOperationException($"The modifier {Name} needs a {typeof(T).Name}, which {character.Name} lacks");
}
