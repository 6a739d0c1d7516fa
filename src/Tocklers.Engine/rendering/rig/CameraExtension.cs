namespace Tocklers.Engine;

/// <summary>Shifts the virtual camera on its object after the framing. Extensions act in the order of their components.</summary>
public abstract class CameraExtension : Component
{
    /// <summary>The shift to add to <paramref name="position"/>. After a cut there is no earlier frame to ease from.</summary>
    public abstract Vector3 Correct(Vector3 position, float deltaTime, bool isCut);
}
