namespace Tocklers.Engine;

/// <summary>A networked behaviour that acts once in each frame, after its ticks.</summary>
public interface IAfterAllTicks
{
    void AfterAllTicks();
}
