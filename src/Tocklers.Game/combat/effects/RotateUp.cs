namespace Tocklers.Game.Combat;

/// <summary>Keeps an object upright, or facing like another object, whatever its parent does.</summary>
public sealed class RotateUp : Component
{
    [Authored] private Transform? _alignObject;
    [Authored] private Quaternion _offset = Quaternion.Identity;

    protected override void LateUpdate() =>
        Transform.Rotation = _alignObject.Exists() ? Quaternion.LookRotation(_alignObject.Forward) : _offset;
}
