namespace Tocklers.Game.Combat;

/// <summary>Keeps its object face-on to the match camera.</summary>
public sealed class LookAtCamera : Component
{
    protected override void LateUpdate()
    {
        if (GameplayController.Running && GameplayCameraController.Instance.Exists())
        {
            Transform.Rotation = GameplayCameraController.Instance.Transform.Rotation;
        }
    }
}
