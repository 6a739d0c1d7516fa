namespace Quarnex;

/// <summary>Which loop advances a tween.</summary>
public enum UpdateMethod
{
    Update,
    FixedUpdate,
    LateUpdate,
}
