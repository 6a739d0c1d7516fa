/*
 * Counts picks of one drawn character. IsEligible and GenerateSeed both use GetCandidates, and the
 * seed is the chosen character's id, which SetSeed turns back into the character. SetSeed must
 * therefore run before picks can count.
 */
namespace Tocklers.Game.Meta;

/// <summary>Pick a certain character in matches. Which one is drawn among the player's own, within a band of energy costs.</summary>
public sealed class CharacterQuest : Quest
{
    [Authored] private int _energyMin;
    [Authored] private int _energyMax;

    private PlayerCharacter? _character;

    public override void StartTracking() => Events.CharacterSelected += CharacterSelected;

    public override void StopTracking() => Events.CharacterSelected -= CharacterSelected;

    public override bool IsEligible() => GetCandidates().Count > 0;

    public override int GenerateSeed()
    {
        // Ask IsEligible first: with no candidates, taking the first one throws. The shuffle
        // touches only the new list that FindAll made.
        var candidates = GetCandidates();
        candidates.Shuffle();
        return candidates[0].CharacterId;
    }

    public override void SetSeed(int seed)
    {
        Rng.Seed(seed);
        _character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter((byte)seed);
    }

    /// <summary>
    /// Keeps the base arguments and adds the name, or "?" while no character is set.
    /// </summary>
    protected override Dictionary<string, string> GetDescriptionArguments() =>
        new(base.GetDescriptionArguments()) { ["character"] = _character?.CharacterName.Text ?? "?" };

    /// <summary>
    /// Both ends of the cost band are included.
    /// </summary>
    private List<PlayerCharacter> GetCandidates() =>
        CharactersManager.Instance.GetUnlockedCharacters()
            .FindAll(character => character.Cost >= _energyMin && character.Cost <= _energyMax);

    private void CharacterSelected(PlayerCharacter character)
    {
        if (character == _character)
        {
            AddProgress(1);
        }
    }
}
