namespace Tocklers.Game.Combat;

/// <summary>A part of a character or a projectile that looks different on the enemy's side.</summary>
public interface ISetEnemy
{
    void SetEnemy(bool enemy);
}
