/*
 * Keeps playable characters and enemies in two lists and looks them up by id through one shared
 * linear search. Order matters: a character's index is its place in the joined sequence, so adding
 * a playable one shifts the index of every enemy.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The cast.</summary>
public sealed class CharactersConfiguration : Asset
{
    [Authored] private List<PlayerCharacter> _characters = [];
    [Authored] private List<AICharacter> _aiCharacters = [];

    /// <summary>In menu order.</summary>
    public IReadOnlyList<PlayerCharacter> Characters => _characters;

    public IReadOnlyList<AICharacter> AICharacters => _aiCharacters;

    public IEnumerable<TocklerCharacter> All => _characters.Concat<TocklerCharacter>(_aiCharacters);

    public PlayerCharacter? FindPlayerCharacter(byte id) => Find(_characters, id);

    /// <summary>
    /// The cast gives both sides of ?? a common type. Playable characters are searched first, and
    /// an id in neither list gives null.
    /// </summary>
    public TocklerCharacter? FindCharacter(byte id) => (TocklerCharacter?)Find(_characters, id) ?? Find(_aiCharacters, id);

    public void InsertCharacter(TocklerCharacter? character)
    {
        // Null matches neither pattern, and a character already listed is not added again.
        if (character is PlayerCharacter playable && !_characters.Contains(playable))
        {
            _characters.Add(playable);
        }
        else if (character is AICharacter enemy && !_aiCharacters.Contains(enemy))
        {
            _aiCharacters.Add(enemy);
        }
    }

    public void CharacterDeleted(TocklerCharacter? character)
    {
        _characters.RemoveAll(other => other == character);
        _aiCharacters.RemoveAll(other => other == character);
    }

    private static T? Find<T>(List<T> characters, byte id) where T : TocklerCharacter
    {
        foreach (var character in characters)
        {
            if (character.CharacterId == id)
            {
                return character;
            }
        }

        return null;
    }
}
