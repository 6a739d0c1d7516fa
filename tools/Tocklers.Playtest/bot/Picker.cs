namespace Tocklers.Playtest;

/// <summary>An ordinary player's taste in characters: the dearest to be had, a shield in front, and no team of nurses or bombs.</summary>
public static class Picker
{
    /// <summary>What a character that costs nothing is worth, in energy.</summary>
    private const float FreeCharacterWorth = 6f;

    private const float LeadingTankBonus = 1.2f;
    private const int RoundsPerSpecialist = 3;

    public static float Appeal(PlayerCharacter character, IReadOnlyList<PlayerCharacter> team)
    {
        CharactersManager collection = CharactersManager.Instance;
        float worth = (character.Cost + FreeCharacterWorth) * collection.GetLevelStatModifier(collection.GetCharacterPower(character));
        if (IsSpecialist(character) && (team.Count == 0 || team.TakeLast(RoundsPerSpecialist - 1).Contains(character)))
        {
            return 0f;
        }

        return team.Count == 0 && Has<DropShieldAbilityController>(character) ? worth * LeadingTankBonus : worth;
    }

    private static bool IsSpecialist(PlayerCharacter character) =>
        Has<HealingCharacterWeaponController>(character) || Has<SelfDestructActiveAbility>(character);

    private static bool Has<T>(PlayerCharacter character)
        where T : Component => character.CharacterPrefab.GetComponent<T>() != null;
}
