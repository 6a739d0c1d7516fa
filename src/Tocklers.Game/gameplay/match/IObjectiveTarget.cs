namespace Tocklers.Game.Gameplay;

/// <summary>Something worth walking to, pointed out by a waypoint while it is active.</summary>
public interface IObjectiveTarget : IDestroyable
{
    bool IsActiveObjective();

    Vector3 GetPosition();
}
