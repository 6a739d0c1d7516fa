namespace Tocklers.Game.Modes;

/// <summary>A character's numbers as its cards show them, worked out as the match works them out, so that the two agree.</summary>
public static class ShownStats
{
    /// <summary>Health and the shield it spawns with, rounded as the bar over its head rounds them.</summary>
    public static int Health(TocklerCharacter character, int power)
    {
        float modifier = CharactersManager.Instance.GetLevelStatModifier(power);
        return (int)((character.Health * modifier) + (ShieldAtSpawn(character) * modifier) + 0.5f);
    }

    public static int DamagePerSecond(TocklerCharacter character, int power) =>
        (int)(character.DamagePerSecond * CharactersManager.Instance.GetLevelStatModifier(power));

    public static bool HasShield(TocklerCharacter character) => ShieldAtSpawn(character) > 0f;

    private static float ShieldAtSpawn(TocklerCharacter character) =>
        character.CharacterPrefab.GetComponentsInChildren<IShieldAtSpawn>(includeInactive: true).Sum(ability => ability.ShieldAmount);
}
