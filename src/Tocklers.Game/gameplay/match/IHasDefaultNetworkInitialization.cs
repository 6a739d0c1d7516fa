namespace Tocklers.Game.Gameplay;

/// <summary>Fills in its networked state before a networked level item spawns.</summary>
public interface IHasDefaultNetworkInitialization
{
    void IInitialiseNetworkState();
}
