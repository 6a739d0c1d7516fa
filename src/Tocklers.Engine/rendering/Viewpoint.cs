namespace Tocklers.Engine;

/// <summary>A camera's pose and lens at one moment.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, float FieldOfView, float Aspect, float Near, float Far)
{
    /// <summary>The width and height that the picture covers one metre away.</summary>
    public Vector2 SizePerMetre => new Vector2(Aspect, 1) * 2 * MathF.Tan(FieldOfView * Maths.DegToRad / 2);

    /// <summary>From the world to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Position, Rotation * Vector3.Forward, Rotation * Vector3.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.DegToRad, Aspect, Near, Far);

    /// <summary>The way from the eye to a point of the picture (0 to 1 on each axis) at a depth of one metre.</summary>
    public Vector3 Through(Vector2 viewportPoint) => Rotation * new Vector3((viewportPoint - new Vector2(0.5f)) * SizePerMetre, 1);
}
