namespace Tocklers.Game.Combat;

/// <summary>
/// The looks of the player's clones, one for each earlier run in turn, so that two clones of one character still differ by their
/// round. Each look's outline colour is also the colour of that run's badge.
/// </summary>
public sealed class EchoPalette : Asset
{
    [Authored] private Material[] _runs = [];

    /// <summary>The run of a character: 1 for the first round's, counting each of its player's live characters in turn.</summary>
    public static int RunOf(CharacterController character) => character.Owner.OrNull()?.AllCharacters.IndexOf(character) + 1 ?? 0;

    /// <summary>The look of a run; the runs after the last look begin the list again.</summary>
    public Material LookOf(int run) => _runs[Math.Max(run - 1, 0) % _runs.Length];
}
