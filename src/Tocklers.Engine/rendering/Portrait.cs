/*
 * Renders a mesh, a scene object template or both into a sprite's image. Rasterize gathers draw
 * items through Pose, has Frame work out a viewpoint from their transformed vertices, and hands
 * both to Sitting, which adds the light and passes them to the static Studio. Without a studio, or
 * with nothing to draw, the result is null.
 */
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>A sprite that is a picture of a model, so that the two always match.</summary>
public sealed class Portrait : RasterSprite, IContentChecked
{
    private const float MarginShare = 1.07f;

    private static readonly MeshDetail FramingDetail = new(2);

    [Authored] private SceneObject? _template = null;
    [Authored] private Mesh? _mesh = null;
    [Authored] private Material? _material = null;
    [Authored] private float _turn = 20;
    [Authored] private float _pitch = 15;
    [Authored] private float _zoom = 1;
    /// <summary>
    /// 0 puts the eye level with the subject's lowest point as the view sees it, 1 with its
    /// highest.
    /// </summary>
    [Authored] private float _focus = 0.5f;

    public static IPortraitStudio? Studio { get; set; }

    void IContentChecked.Check(ContentNode node)
    {
        if (_template == null && _mesh == null)
        {
            throw node.Error("a portrait needs a 'mesh' or a 'template'");
        }
    }

    protected override SKImage? Rasterize(int width, int height) =>
        Studio != null && Pose() is [_, ..] items ? Sitting.Shoot(items, Frame(items), width, height) : null;

    private List<DrawItem> Pose()
    {
        var turn = Matrix4x4.CreateRotationY(_turn * Maths.DegToRad);
        var items = new List<DrawItem>();
        if (_mesh != null)
        {
            Sitting.Add(items, _mesh, _material ?? Material.Plain, turn);
        }

        if (_template != null)
        {
            Sitting.AddShown(items, _template, turn, _material);
        }

        return items;
    }

    /// <summary>Faces the subject from as far away as just shows all of it.</summary>
    private Viewpoint Frame(List<DrawItem> items)
    {
        var rotation = Quaternion.Euler(_pitch, 180, 0);
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var points = items.SelectMany(Corners).Select(point => Vector3.Transform(point, toView)).ToList();
        var seen = Bounds.FromMinMax(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var slope = MathF.Tan(Sitting.FieldOfViewDegrees * Maths.DegToRad / 2) / MarginShare;
        // A point fits when its sideways or upward offset is at most slope * (distance +
        // offset.Z), so nearer points need more room. With a slope of about 0.148, a point 1 m
        // aside and 0.5 m nearer than the centre needs 1 / 0.148 + 0.5, about 7.3 m.
        var distance = points.Select(point => point - seen.Center)
            .Max(offset => MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) / slope - offset.Z);

        // A close-up is centred on the subject's own axis rather than between its outstretched hands.
        var sideways = _zoom > 1 ? 0 : seen.Center.X;
        var eye = new Vector3(sideways, Maths.Lerp(seen.Min.Y, seen.Max.Y, _focus), seen.Center.Z - distance / _zoom);
        // The eye was found along the view's axes, so it is turned back into the world here.
        return Sitting.ViewFrom(rotation * eye, rotation, distance);
    }

    private static IEnumerable<Vector3> Corners(DrawItem item) =>
        item.Source.GetGeometry(FramingDetail).Vertices.Select(vertex => Vector3.Transform(vertex.Position, item.Placement));
}
