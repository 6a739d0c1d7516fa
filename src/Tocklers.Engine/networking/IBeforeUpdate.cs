namespace Tocklers.Engine;

/// <summary>A networked behaviour that acts at the start of each frame, before the ticks.</summary>
public interface IBeforeUpdate
{
    void BeforeUpdate();
}
