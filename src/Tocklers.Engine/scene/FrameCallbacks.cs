namespace Tocklers.Engine;

/// <summary>The calls that a component can get every frame.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    PhysicsUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
