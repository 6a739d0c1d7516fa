namespace Tocklers.Game.Combat;

/// <summary>A live attack effect. The weapon that made it updates it and takes it through the rounds.</summary>
public interface IAttackEffector
{
    bool IsExpired(float time);

    void Update();

    void RecordNextRoundState();

    void GameRoundStarted();
}
