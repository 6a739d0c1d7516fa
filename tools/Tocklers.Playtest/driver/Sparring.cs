namespace Tocklers.Playtest;

/// <summary>An open field for watching characters fight, with the means to keep a fight going as long as needed.</summary>
public static class Sparring
{
    public const string EmptyRow = ". . . . . . .";

    private const float EndlessHealth = 5000f;

    /// <summary>A mission with one enemy ahead of the spawn, and what two rows of the grid hold, 4 and 10 m ahead.</summary>
    public static string Against(
        string enemy, float metres, string modifiers = "", string nearRow = EmptyRow, string farRow = EmptyRow, float aside = 0f) => $$"""
        type: MissionConfiguration
        skipPreview: true
        startingTime: 90
        room:
          kit: worlds/kits/avenue
          legend:
            E: { enemy: characters/{{enemy}}, offset: [{{aside}}, {{metres - 6f}}], modifiers: [{{modifiers}}] }
          grid: |
            . . . X . . .
            . . . . . . .
            . . . . . . .
            {{farRow}}
            . . . . . . .
            . . . E . . .
            {{nearRow}}
            . . . . . . .
            . . . @ . . .
            . . . . . . .
            . . . . . . .
        """;

    public static float RoundTime => GameplayTimeController.Instance.CurrentRoundTime;

    public static bool IsRewinding => GameplayTimeController.Instance.IsRewinding();

    public static CharacterController MakeEndless(this CharacterController character)
    {
        character.HealthController.SetMaxHealth(EndlessHealth, scaleWithPower: false);
        return character;
    }

    public static CharacterController MakeHarmless(this CharacterController character)
    {
        character.SetDamagePerSecond(0f, scaleWithPower: false);
        return character;
    }

    public static float HealthLost(this CharacterController character) =>
        character.HealthController.MaxHealth - character.HealthController.Health;

    /// <summary>Turns the clock round at once, and returns in the paused start of the next round.</summary>
    public static void Rewind(this GameDriver game)
    {
        var match = GameplayController.Instance;
        match.StartRewind(match.GetRoundStartTime(match.RoundIndex + 1));
        game.RunUntil(() => !IsRewinding);
        game.Step();
    }

    /// <summary>Steers the live character at the target until that is well within its reach.</summary>
    public static void WalkUpTo(this GameDriver game, CharacterController walker, CharacterController target)
    {
        float reach = (walker.WeaponController?.MaxRange ?? 3f) * 0.8f;
        game.TiltStick((target.Position - walker.Position).XZ.Normalized);
        game.RunUntil(() => walker.RenderedDistanceTo(target) <= reach);
        game.TiltStick(Vector2.Zero);
    }
}
