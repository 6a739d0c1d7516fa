namespace Tocklers.Game.Gameplay;

/// <summary>Hears when its entity turns invisible or visible again.</summary>
public interface IEntityInvisibility
{
    void SetInvisible(bool on);
}
