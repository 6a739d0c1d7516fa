/*
 * Turns one content node into a recipe for a shape: the constructor reads the options, looks up
 * the entry in Shapes and keeps the Cutter that it returns. Measures are read and checked at that
 * moment, so bad content fails when the primitive is made and not when it is drawn. Cut can then
 * be called again at other finenesses without reading the node. The triangles come from
 * RoundShapes and FlatShapes, and taper, placing and flat shading are applied to the surface that
 * they return.
 */
namespace Tocklers.Engine;

/// <summary>A shape as a model writes it, ready to be cut into triangles at any fineness.</summary>
internal sealed class Primitive
{
    public static readonly string[] OptionKeys = ["round", "taper", "sides", "arc", "depth", "from", "to"];

    private const float DefaultRoundMetres = 0.05f;
    private const float DefaultDepthMetres = 0.1f;

    /// <summary>
    /// An entry reads its measures at once and hands back a Cutter that waits for the fineness. Its
    /// key is also the key under which the node holds those measures.
    /// </summary>
    private static readonly Dictionary<string, Func<Primitive, ContentNode, Cutter>> Shapes = new()
    {
        ["box"] = (shape, value) => shape.Tapered(Size(value), (size, fineness) => RoundShapes.Box(size, shape._round, fineness)),
        ["sphere"] = (shape, value) => shape.Tapered(Size(value), (size, fineness) => RoundShapes.Sphere(size, shape._sides, fineness)),
        ["dome"] = (shape, value) => shape.Tapered(Size(value), (size, fineness) => RoundShapes.Dome(size, shape._sides, fineness)),
        ["cone"] = (shape, value) => shape.Tapered(Size(value), (size, fineness) => RoundShapes.Cone(size, shape._sides, fineness)),
        ["cylinder"] = (shape, value) => shape.Cylinder(Size(value), shape._round),
        ["capsule"] = (shape, value) => shape.Cylinder(Size(value), float.MaxValue),
        ["rod"] = (shape, value) => shape.Rod(Size(value).X),
        ["torus"] = (shape, value) => Bind(value.As<Vector2>(), (size, fineness) => RoundShapes.Torus(size.X, size.Y, shape._arc, fineness)),
        ["ring"] = (shape, value) => Bind(value.As<Vector2>(), (size, fineness) => RoundShapes.Ring(size.X, size.Y, shape._arc, fineness)),
        ["disc"] = (shape, value) => Bind(value.As<float>(), (diameter, fineness) => RoundShapes.Ring(diameter, 0, shape._arc, fineness)),
        ["plane"] = (_, value) => Bind(value.As<Vector2>(), (size, _) => FlatShapes.Plane(size)),
        ["lathe"] = (shape, value) => Bind(Outline(value, 2), (outline, fineness) => RoundShapes.Lathe(outline, shape._sides, fineness)),
        ["prism"] = (shape, value) => shape.Prism(Outline(value, 3)),
        ["star"] = (shape, value) => shape.Radial(Size(value), cornersPerTip: 1),
        ["gear"] = (shape, value) => shape.Radial(Size(value), cornersPerTip: 2),
    };

    private readonly ContentNode _node;
    private readonly float _round;
    private readonly int _sides;
    private readonly float _arc;
    private readonly Cutter _cutter;

    /// <summary>
    /// The options must be set before the entry in Shapes runs, since some entries use them at
    /// once: a cylinder takes _round as an argument.
    /// </summary>
    public Primitive(string shape, ContentNode node)
    {
        _node = node;
        _sides = node["sides"]?.As<int>() ?? 0;
        // A shape with a given number of sides has hard edges unless the node asks for a round.
        _round = node["round"]?.As<float>() ?? (_sides > 0 ? 0 : DefaultRoundMetres);
        _arc = node["arc"]?.As<float>() ?? RoundShapes.FullTurnDegrees;
        _cutter = Shapes[shape](this, node.Require(shape));
    }

    private delegate Surface Cutter(Fineness fineness);

    public static bool IsShape(string key) => Shapes.ContainsKey(key);

    /// <summary>
    /// Sides above zero give flat shading even to shapes such as the torus, whose cutting ignores
    /// the number.
    /// </summary>
    public Surface Cut(Fineness fineness) => _sides > 0 ? _cutter(fineness).Faceted() : _cutter(fineness);

    private static Cutter Bind<T>(T measures, Func<T, Fineness, Surface> cut) => fineness => cut(measures, fineness);

    private static Vector3 Size(ContentNode value)
    {
        // Two numbers are a width and a height, and the width serves as depth too: [1, 2] becomes
        // (1, 2, 1).
        var size = value.IsList && value.Items is [var across, var height]
            ? new Vector3(across.As<float>(), height.As<float>(), across.As<float>())
            : value.As<Vector3>();
        // Stretch and Taper divide by these measures, so zero cannot be let through.
        return size.Smallest > 0 ? size : throw value.Error("a size must be above zero");
    }

    private static Vector2[] Outline(ContentNode value, int minPoints) =>
        value.Items.Count >= minPoints ? value.As<Vector2[]>() : throw value.Error($"expected at least {minPoints} points");

    /// <summary>
    /// The taper runs from -size.Y / 2 to size.Y / 2, so the cut shape must be centred on y = 0.
    /// </summary>
    private Cutter Tapered(Vector3 size, Func<Vector3, Fineness, Surface> cut)
    {
        var taper = _node["taper"]?.As<float>();
        return fineness => taper is { } topScale ? cut(size, fineness).Taper(topScale, size.Y) : cut(size, fineness);
    }

    private Cutter Cylinder(Vector3 size, float round) =>
        Tapered(size, (whole, fineness) => RoundShapes.Cylinder(whole, round, _sides, fineness));

    private Cutter Rod(float diameter)
    {
        var (from, to) = (_node.Require("from").As<Vector3>(), _node.Require("to").As<Vector3>());
        // The caps reach half a diameter past both ends, so their centres lie on the two points: 1
        // apart with diameter 0.2 gives a height of 1.2. The huge round is clamped to the radius
        // in RoundShapes.
        var upright = Cylinder(new Vector3(diameter, Vector3.Distance(from, to) + diameter, diameter), float.MaxValue);
        // Tips the upright y axis onto z first, then turns z towards the end point.
        var rotation = Quaternion.LookRotation(to - from) * Quaternion.Euler(90, 0, 0);
        return fineness => upright(fineness).Place((from + to) / 2, rotation);
    }

    private Cutter Prism(Vector2[] outline)
    {
        var depth = _node["depth"]?.As<float>() ?? DefaultDepthMetres;
        return _ => FlatShapes.Prism(outline, depth);
    }

    /// <summary>
    /// The size holds the number of tips, the outer and the inner measure. A star alternates outer
    /// and inner, while a gear repeats each twice, which gives its teeth flat tops.
    /// </summary>
    private Cutter Radial(Vector3 tipsOuterInner, int cornersPerTip) => Prism(FlatShapes.RadialOutline(
        (int)tipsOuterInner.X,
        [.. Enumerable.Repeat(tipsOuterInner.Y, cornersPerTip), .. Enumerable.Repeat(tipsOuterInner.Z, cornersPerTip)]));
}
