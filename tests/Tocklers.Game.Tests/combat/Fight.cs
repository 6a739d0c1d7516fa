namespace Tocklers.Game.Tests;

/// <summary>A mission against one enemy that cannot be worn down, told in the steps that combat tests share.</summary>
public sealed class Fight : IDisposable
{
    public Fight(
        string enemy = "private",
        float metres = 5f,
        string modifiers = "modifiers/rooted",
        bool harmless = true,
        string nearRow = Sparring.EmptyRow,
        string farRow = Sparring.EmptyRow)
    {
        Game = TestGame.InMission(Sparring.Against(enemy, metres, modifiers, nearRow, farRow));
        Game.RunUntil(() => Game.Enemies.Count > 0);
        Enemy = Game.Enemies.First(one => one.GetCharacter().Name == enemy);
        if (harmless)
        {
            Enemy.MakeEndless().MakeHarmless();
        }
    }

    public GameDriver Game { get; }

    public CharacterController Enemy { get; }

    public CharacterController Play(string name) => Game.StartRound(Content.Load<PlayerCharacter>($"characters/{name}").CharacterId);

    /// <summary>Starts a round with a character that neither hurts nor falls.</summary>
    public CharacterController Watch() => Play("pip").MakeEndless().MakeHarmless();

    public void RunTo(float roundTime) => Game.RunUntil(() => Sparring.RoundTime >= roundTime);

    /// <summary>Ends the live character's run and waits for the clock to turn round.</summary>
    public void Fall()
    {
        GameplayController.Instance.KillPlayer();
        Game.RunUntil(() => Sparring.IsRewinding);
    }

    /// <summary>The health that the victim loses from now until the round time.</summary>
    public float DamageUntil(float roundTime, CharacterController? victim = null)
    {
        float before = (victim ?? Enemy).HealthLost();
        RunTo(roundTime);
        return (victim ?? Enemy).HealthLost() - before;
    }

    public void Dispose() => Game.Dispose();
}
