/*
 * Adds to the shared character definition what collecting and picking need: texts, rarity, role
 * and cost. The cost also decides how many energy orbs the character leaves.
 */
namespace Tocklers.Game.Foundations;

/// <summary>A character that the player can collect and pick.</summary>
public sealed class PlayerCharacter : TocklerCharacter
{
    [Authored] public LocalizedString CharacterName { get; private set; } = null!;
    [Authored] public CharacterRarity Rarity { get; private set; }
    [Authored] public LocalizedString ShortDescription { get; private set; } = null!;
    [Authored] public LocalizedString Description { get; private set; } = null!;
    [Authored] public CharacterRole Role { get; private set; } = null!;

    /// <summary>The energy that picking it takes.</summary>
    [Authored] public ushort Cost { get; private set; }
    [Authored] public CharacterVisualController VisualPrefab { get; private set; } = null!;
    [Authored] public SoundEvent? SpawnAudio { get; private set; }

    public override EntityVisualController GetVisualPrefab() => VisualPrefab;

    /// <summary>
    /// The cast drops the fraction, so this is the root of a third of the cost, rounded, plus one:
    /// cost 0 gives 1, cost 3 gives 2 and cost 12 gives 3.
    /// </summary>
    public override int GetEnergyDrop() => (int)(MathF.Sqrt(Cost / 3f) + 1.5f);
}
