namespace Tocklers.Playtest;

/// <summary>A fight of a chosen size in which nobody falls, so that everyone is still shooting when it is measured.</summary>
public sealed class StagedFight : IDisposable
{
    private const int RoundSeconds = 45;
    private const int Columns = 6;
    private const string EnemySymbols = "pbmhtgkrludeiswnz";
    private const byte SelfDestructingCharacter = 5;

    private readonly GameDriver _game;
    private readonly FightBot _fighter;
    private readonly PlayerCharacter[] _cast;

    /// <summary>Plays all runs but the last.</summary>
    /// <param name="drawsOpening">
    /// Draws the first offer, as the game does while its curtain lifts. The game draws every frame, so by the last run it has long
    /// since drawn the room, the cast and their portraits for the first time; a fight measured with drawing must not pay for that.
    /// </param>
    /// <param name="options">The window and the player's settings; the bench's own by default.</param>
    public StagedFight(int runs, int enemies, bool drawsOpening, GameOptions? options = null)
    {
        _game = new GameDriver(options);
        _fighter = new FightBot(_game);
        _game.EnterMission(Mission(runs, enemies));
        _game.Enemies.ForEach(KeepAlive);
        if (drawsOpening)
        {
            DrawOpening();
        }

        _cast = [.. TocklerConfiguration.Instance.CharactersConfiguration.Characters.Where(c => c.CharacterId != SelfDestructingCharacter)];
        for (int run = 1; run < runs; run++)
        {
            PlayRound(game => game.Step());
        }
    }

    /// <summary>Plays one more run and the rewind after it, leaving each frame to the caller.</summary>
    public void PlayRound(Action<GameDriver> frame)
    {
        _game.RunUntil(() => _game.Offer.SceneObject.ActiveInHierarchy);
        int round = _game.Mission.RoundIndex;
        KeepAlive(_game.StartRound(_cast[round % _cast.Length].CharacterId));
        while (_game.Mission.RoundIndex == round)
        {
            _fighter.Act();
            frame(_game);
        }
    }

    public void Dispose() => _game.Dispose();

    private void DrawOpening()
    {
        _game.RunUntil(() => _game.Offer.SceneObject.ActiveInHierarchy);
        _game.Draw();
    }

    private static void KeepAlive(CharacterController character) => character.RequireComponent<HealthController>().SetUnkillable(true);

    private static string Mission(int runs, int enemies)
    {
        IEnumerable<string> ranks = Enumerable.Range(0, enemies).Chunk(Columns)
            .Select(rank => string.Concat(rank.Select(index => $"{EnemySymbols[index % EnemySymbols.Length]}!")).PadRight(2 * Columns).Replace("  ", ". ") + ".");
        string[] rows = [.. ranks, ". . . . . . .", ". = . . . B .", ". . . . . . .", ". . . @ . . .", ". . . . . . ."];
        return $$"""
            { startingTime: {{RoundSeconds}}, extraTimePerUnit: 0, maxRounds: {{runs + 2}}, skipPreview: true,
              room: { kit: worlds/kits/avenue, grid: "{{string.Join("\\n", rows)}}" } }
            """;
    }
}
