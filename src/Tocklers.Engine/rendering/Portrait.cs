using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>A sprite that is a picture of a model, so that the two always match.</summary>
public sealed class Portrait : RasterSprite, IContentChecked
{
    private const float FieldOfViewDegrees = 18;
    private const float MarginShare = 1.07f;

    private static readonly MeshDetail FramingDetail = new(2);

    private static readonly Illumination StudioLight = new(
        Quaternion.Euler(32, 208, 0) * Vector3.Forward,
        SunColor: new Color(1.05f, 1, 0.88f),
        Sky: new Color(0.78f, 0.78f, 0.8f),
        Equator: new Color(0.42f, 0.41f, 0.44f),
        Ground: new Color(0.2f, 0.17f, 0.26f));

    [Authored] private SceneObject? _template = null;
    [Authored] private Mesh? _mesh = null;
    [Authored] private Material? _material = null;
    [Authored] private float _turn = 20;
    [Authored] private float _pitch = 15;
    [Authored] private float _zoom = 1;
    [Authored] private float _focus = 0.5f;

    public static IPortraitStudio? Studio { get; set; }

    void IContentChecked.Check(ContentNode node)
    {
        if (_template == null && _mesh == null)
        {
            throw node.Error("a portrait needs a 'mesh' or a 'template'");
        }
    }

    protected override SKImage? Rasterize(int width, int height)
    {
        if (Studio == null || Pose() is not [_, ..] items)
        {
            return null;
        }

        var stage = items.Select(item => item.Bounds).Aggregate((all, next) => all.Including(next));
        return Studio.Shoot([.. items], new Shot(Frame(items), StudioLight, Color.Clear, stage), width, height);
    }

    private List<DrawItem> Pose()
    {
        var turn = Matrix4x4.CreateRotationY(_turn * Maths.DegToRad);
        var items = new List<DrawItem>();
        Add(items, _mesh, Material.Plain, turn);
        if (_template != null)
        {
            AddShown(items, _template, turn);
        }

        return items;
    }

    private void AddShown(List<DrawItem> items, SceneObject part, Matrix4x4 turn)
    {
        if (part.GetComponent<MeshRenderer>() is { } renderer)
        {
            Add(items, renderer.Mesh, renderer.SharedMaterial, part.Transform.LocalToWorld * turn);
        }

        foreach (var child in part.Transform.Children.Where(child => child.SceneObject.ActiveSelf))
        {
            AddShown(items, child.SceneObject, turn);
        }
    }

    /// <summary>Blended meshes, such as auras and rings on the ground, are no part of the subject.</summary>
    private void Add(List<DrawItem> items, Mesh? mesh, Material own, Matrix4x4 placement)
    {
        if (mesh != null && own.Blend == BlendMode.Opaque)
        {
            items.Add(new DrawItem(mesh, _material ?? own, placement, mesh.Bounds.Transformed(placement), CastsShadow: true));
        }
    }

    /// <summary>Faces the subject from as far away as just shows all of it.</summary>
    private Viewpoint Frame(List<DrawItem> items)
    {
        var rotation = Quaternion.Euler(_pitch, 180, 0);
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var points = items.SelectMany(Corners).Select(point => Vector3.Transform(point, toView)).ToList();
        var seen = Bounds.FromMinMax(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var slope = MathF.Tan(FieldOfViewDegrees * Maths.DegToRad / 2) / MarginShare;
        var distance = points.Select(point => point - seen.Center)
            .Max(offset => MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) / slope - offset.Z);

        // A close-up is centred on the subject's own axis rather than between its outstretched hands.
        var sideways = _zoom > 1 ? 0 : seen.Center.X;
        var eye = new Vector3(sideways, Maths.Lerp(seen.Min.Y, seen.Max.Y, _focus), seen.Center.Z - distance / _zoom);
        return new Viewpoint(rotation * eye, rotation, FieldOfViewDegrees, Aspect: 1, Near: distance / 8, Far: distance * 4);
    }

    private static IEnumerable<Vector3> Corners(DrawItem item) =>
        item.Source.GetGeometry(FramingDetail).Vertices.Select(vertex => Vector3.Transform(vertex.Position, item.Placement));
}
