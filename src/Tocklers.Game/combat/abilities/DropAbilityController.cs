namespace Tocklers.Game.Combat;

/// <summary>An active ability that sets a sub-character down in front of the caster.</summary>
public class DropAbilityController : ActiveCharacterAbilityController
{
    [Authored] private SubCharacterController _prefab = null!;

    protected override void CastAbility()
    {
        if (HasStateAuthority)
        {
            Drop();
        }
    }

    protected virtual SubCharacterController Drop() => Summon(_prefab, GetDropPosition());

    private Vector3 GetDropPosition() => CharacterController.GetPosition(false) + CharacterController.Transform.Forward;
}
