namespace Tocklers.Engine;

/// <summary>The flat part of a transform, which is all that drawing and pointing use.</summary>
internal static class UiSpace
{
    public static Matrix3x2 LocalToParent(Transform transform)
    {
        Vector3 scale = transform.LocalScale;
        Vector3 position = transform.LocalPosition;
        Quaternion rotation = transform.LocalRotation;
        (Vector3 right, Vector3 up) = rotation.IsIdentity
            ? (Vector3.UnitX, Vector3.UnitY)
            : (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation));
        return new Matrix3x2(right.X * scale.X, right.Y * scale.X, up.X * scale.Y, up.Y * scale.Y, position.X, position.Y);
    }
}
