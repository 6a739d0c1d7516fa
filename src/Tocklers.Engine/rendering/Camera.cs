namespace Tocklers.Engine;

/// <summary>Where the world is seen from. Its picture fills the screen.</summary>
public sealed class Camera : Registered<Camera>
{
    public static Color DefaultBackground => new(0.125f, 0.133f, 0.353f);

    public static Camera? Main => Running is [.., var latest] ? latest : null;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 45;

    [Authored] public float NearClipPlane { get; set; } = 1;

    [Authored] public float FarClipPlane { get; set; } = 200;

    [Authored] public Color BackgroundColor { get; set; } = DefaultBackground;

    public Viewpoint Viewpoint => new(Transform.Position, Transform.Rotation, FieldOfView, Screen.Aspect, NearClipPlane, FarClipPlane);

    /// <summary>The place in the picture from (0, 0) at the bottom left to (1, 1), with the depth in metres as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Transform.Rotation) * (point - Transform.Position);
        var offCentre = seen.Z == 0 ? Vector2.Zero : seen.XY / (Viewpoint.SizePerMetre * seen.Z);
        return new Vector3(offCentre + new Vector2(0.5f), seen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(Screen.Size, 1);

    public Ray ViewportPointToRay(Vector2 point) => new(Transform.Position, Viewpoint.Through(point));

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / Screen.Size);

    /// <summary>The corners of a part of the picture at a depth, in the camera's own space, clockwise from the bottom left.</summary>
    public void CalculateFrustumCorners(Rect viewport, float distance, Span<Vector3> corners)
    {
        var unturned = Viewpoint with { Rotation = Quaternion.Identity };
        corners[0] = unturned.Through(viewport.Min) * distance;
        corners[1] = unturned.Through(new Vector2(viewport.Min.X, viewport.Max.Y)) * distance;
        corners[2] = unturned.Through(viewport.Max) * distance;
        corners[3] = unturned.Through(new Vector2(viewport.Max.X, viewport.Min.Y)) * distance;
    }
}
