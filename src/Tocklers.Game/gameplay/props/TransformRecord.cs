namespace Tocklers.Game.Gameplay;

/// <summary>A prop's local pose at a round time.</summary>
public readonly record struct TransformRecord(Vector3 Position, Quaternion Rotation, float Time);
