namespace Tocklers.Engine;

/// <summary>Keeps its object turned like the camera, so that it is always seen face on.</summary>
public sealed class Billboard : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
