/*
 * Turns models into draw items and shoots them under one fixed light. AddShown walks a part's tree
 * and calls Add for each opaque mesh; the finished list then goes to Shoot with a viewpoint from
 * ViewFrom, and on to Portrait.Studio. The list belongs to the caller and must hold at least one
 * item by then.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>How a model is posed, lit and shot for the interface.</summary>
internal static class Sitting
{
    public const float FieldOfViewDegrees = 18;

    private static readonly Illumination StudioLight = new(
        Quaternion.Euler(32, 208, 0) * Vector3.Forward,
        SunColor: new Color(1.05f, 1, 0.88f),
        Sky: new Color(0.78f, 0.78f, 0.8f),
        Equator: new Color(0.42f, 0.41f, 0.44f),
        Ground: new Color(0.2f, 0.17f, 0.26f));

    /// <summary>Adds the part and its active descendants; a given material replaces their own.</summary>
    public static void AddShown(List<DrawItem> items, SceneObject part, Matrix4x4 parent, Material? material)
    {
        var pose = part.Transform;
        // Vectors multiply from the left, so scale applies first and the parent's placement last.
        var placement = Matrix4x4.CreateScale(pose.LocalScale) * Matrix4x4.CreateFromQuaternion(pose.LocalRotation)
            * Matrix4x4.CreateTranslation(pose.LocalPosition) * parent;

        // Blended meshes, such as auras and rings on the ground, are no part of the subject.
        if (part.GetComponent<MeshRenderer>() is { Mesh: { } mesh, SharedMaterial: { Blend: BlendMode.Opaque } own })
        {
            Add(items, mesh, material ?? own, placement);
        }

        // Only children are tested for being active, so the part first passed in counts even when
        // switched off.
        foreach (var child in pose.Children.Where(child => child.SceneObject.ActiveSelf))
        {
            AddShown(items, child.SceneObject, placement, material);
        }
    }

    public static void Add(List<DrawItem> items, Mesh mesh, Material material, Matrix4x4 placement) =>
        items.Add(new DrawItem(mesh, material, placement, mesh.Bounds.Transformed(placement), CastsShadow: true));

    public static Viewpoint ViewFrom(Vector3 eye, Quaternion rotation, float distance) =>
        new(eye, rotation, FieldOfViewDegrees, Aspect: 1, Near: distance / 8, Far: distance * 4);

    public static SKImage? Shoot(List<DrawItem> items, Viewpoint viewpoint, int width, int height)
    {
        // Aggregate has no seed and throws on an empty list, which Portrait.Rasterize rules out
        // beforehand.
        var stage = items.Select(item => item.Bounds).Aggregate((all, next) => all.Including(next));
        var shot = new Shot(viewpoint, StudioLight, Color.Clear, stage);
        // The span looks into the list's own storage, so nothing may be added or removed until the
        // call returns.
        return Portrait.Studio?.Shoot(CollectionsMarshal.AsSpan(items), shot, width, height);
    }
}
