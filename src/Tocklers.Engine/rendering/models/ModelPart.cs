/*
 * Turns an authored entry into placed, painted shapes in a geometry builder. Reading checks that
 * the entry has one kind of content. Adding then walks down the tree of parts: each part works out
 * its copies, puts them in its group's space, and hands placement and paint on to its children.
 */
namespace Tocklers.Engine;

/// <summary>One entry of a model: a shape, another model or a group of parts, with its place, its paint and its copies.</summary>
internal sealed class ModelPart : IContentValue<ModelPart>
{
    private const string ModelKey = "model";
    private const string PartsKey = "parts";

    [Authored] private Vector3 _at = Vector3.Zero;
    [Authored] private Quaternion _turn = Quaternion.Identity;
    [Authored] private Vector3 _scale = Vector3.One;
    [Authored] private Color? _color = null;
    [Authored] private Color? _fade = null;
    [Authored] private float? _glow = null;
    [Authored] private float? _gloss = null;
    [Authored] private bool? _team = null;
    [Authored] private MirrorAxes _mirror = MirrorAxes.None;
    [Authored] private int _repeat = 1;
    [Authored] private Vector3 _step = Vector3.Zero;
    [Authored] private int _around = 1;
    [Authored] private Mesh? _model = null;
    [Authored] private ModelPart[] _parts = [];

    private Primitive? _primitive;

    private enum MirrorAxes
    {
        None,
        X,
        Z,
        XZ,
    }

    private ModelPart[] Children => _model?.Parts ?? _parts;

    public static ModelPart Read(ContentNode node)
    {
        var contents = node.Entries.Select(entry => entry.Key.Text).Where(key => key is ModelKey or PartsKey || Primitive.IsShape(key));
        if (contents.ToList() is not [var content])
        {
            throw node.Error("a part needs exactly one shape, model or list of parts");
        }

        // The primitive reads the shape and its options from the whole node, so those keys are
        // taken out before the rest fills the fields.
        return Primitive.IsShape(content)
            ? node.Without([content, .. Primitive.OptionKeys]).Fill(new ModelPart { _primitive = new Primitive(content, node) })
            : node.Fill(new ModelPart());
    }

    /// <summary>
    /// A part already seen answers false, which ends the search even where models include each
    /// other in a ring.
    /// </summary>
    public bool Includes(Mesh model, HashSet<ModelPart> seen) =>
        seen.Add(this) && (_model == model || Children.Any(child => child.Includes(model, seen)));

    public void AddTo(GeometryBuilder builder, Matrix4x4 groupPlacement, Paint groupPaint, Fineness fineness)
    {
        var paint = new Paint(_color, _fade, _glow, _gloss, _team).Within(groupPaint);
        // Cut once for all copies. A part drawn twice as large gets half the error in its own
        // metres, so the placed facets stray no further.
        var surface = _primitive?.Cut(fineness.Scaled((_scale * groupPlacement.AxisLengths).Largest));
        foreach (var placement in Placements().Select(own => own * groupPlacement))
        {
            if (surface != null)
            {
                // The unscaled error goes here because the builder compares it with the size after
                // placement.
                builder.Add(surface, placement, paint, fineness.Error);
            }

            foreach (var child in Children)
            {
                child.AddTo(builder, placement, paint, fineness);
            }
        }
    }

    /// <summary>
    /// Matrices apply from left to right, so steps are taken before the turn round the Y axis, and
    /// reflections come last, across the group's own axes. Two repeats, three spokes and XZ make 2
    /// * 3 * 4 = 24 copies; a repeat of 0 makes none.
    /// </summary>
    private IEnumerable<Matrix4x4> Placements() =>
        from copy in Enumerable.Range(0, _repeat)
        from spoke in Enumerable.Range(0, _around)
        from reflection in Reflections()
        select Matrix4x4.CreateScale(_scale)
            * Matrix4x4.CreateFromQuaternion(_turn)
            * Matrix4x4.CreateTranslation(_at + _step * copy)
            * Matrix4x4.CreateRotationY(MathF.Tau * spoke / _around)
            * Matrix4x4.CreateScale(reflection);

    private Vector3[] Reflections() => _mirror switch
    {
        MirrorAxes.X => [Vector3.One, new(-1, 1, 1)],
        MirrorAxes.Z => [Vector3.One, new(1, 1, -1)],
        MirrorAxes.XZ => [Vector3.One, new(-1, 1, 1), new(1, 1, -1), new(-1, 1, -1)],
        _ => [Vector3.One],
    };
}
