namespace Tocklers.Game.Foundations;

/// <summary>Takes world vectors onto the ground plane, where the game is played.</summary>
public static class Vector3Extensions
{
    public static Vector2 ToVector2XZ(this Vector3 vector) => vector.XZ;
}
