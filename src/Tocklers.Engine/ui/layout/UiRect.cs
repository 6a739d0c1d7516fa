namespace Tocklers.Engine;

/// <summary>A rectangle anchored in its parent's. It drives the local position, and follows code that moves the transform.</summary>
public sealed class UiRect : Component
{
    private const float NegligibleUnits = 1e-5f;

    [Authored] private Anchor? _anchor;
    [Authored] private Vector2? _pivot;
    [Authored] private Vector2 _pos;
    [Authored] private Vector2 _size;
    [Authored] private Insets _margin;
    [Authored] private bool _wide;

    private Vector2 _drivenPosition;
    private Vector2 _anchorPoint;
    private Transform? _resolvedParent;

    /// <summary>Keeps its own place even when its parent lays out its children.</summary>
    [Authored] public bool Floating { get; set; }

    public Anchor Anchor
    {
        get => _anchor ??= Anchor.ImpliedBy(_size);
        set => _anchor = value;
    }

    public Vector2 Pivot
    {
        get => _pivot ?? Anchor.Middle;
        set => _pivot = value;
    }

    /// <summary>Insets from the anchors; they give a stretched axis its size.</summary>
    public Insets Margin
    {
        get => _margin;
        set => _margin = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Resolve();
            return _pos;
        }
        set
        {
            Resolve();
            MoveBy(value - _pos);
        }
    }

    /// <summary>The size in canvas units. Setting it has no effect along a stretched axis.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set
        {
            _anchor = Anchor;
            _size = value;
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = new Vector2(value, _size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new Vector2(_size.X, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => Resolve();

    /// <summary>The middle in world space, which on a screen canvas is a screen point.</summary>
    public Vector3 Center => Transform.TransformPoint(new Vector3(Rect.Center, 0));

    /// <summary>The rectangle as last resolved, for the passes that run right after layout.</summary>
    internal Rect Placed { get; private set; }

    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Resolve();
        return Transform.InverseTransformPoint(new Vector3(screenPoint, 0)).XY;
    }

    /// <summary>Lays out this subtree at once, for code that needs positions before the frame's own layout pass.</summary>
    public void LayOutNow()
    {
        Resolve();
        UiLayout.LayOut(this);
    }

    internal void Place(Rect parent)
    {
        Anchor anchor = Anchor;
        Vector2 min = parent.Min + parent.Size * anchor.Min;
        Vector2 max = parent.Min + parent.Size * anchor.Max;
        if (anchor.CoversWindow || _wide)
        {
            Rect window = WindowInParent(parent);
            min = anchor.CoversWindow ? window.Min : new Vector2(window.Min.X, min.Y);
            max = anchor.CoversWindow ? window.Max : new Vector2(window.Max.X, max.Y);
        }

        min += _margin.BottomLeft;
        max -= _margin.TopRight;
        var span = Vector2.Max(max - min, Vector2.Zero);
        var size = new Vector2(anchor.StretchesX || _wide ? span.X : _size.X, anchor.StretchesY ? span.Y : _size.Y);
        Placed = new Rect(-Pivot * size, size);
        HangFrom(min + (max - min) * Pivot);
    }

    internal void PlaceAsRoot(Vector2 size) => Placed = new Rect(-Pivot * size, size);

    internal void PlaceAsRoot() => PlaceAsRoot(_size);

    /// <summary>Moves the bottom left corner to a point of the parent's space.</summary>
    internal void MoveCornerTo(Vector2 corner) => MoveBy(corner - Placed.Min - _drivenPosition);

    protected override void Wake() => Resolve();

    private Rect Resolve()
    {
        if (TryGetComponent<Canvas>(out Canvas? canvas))
        {
            canvas.Place(this);
        }
        else if (Transform.Parent is { } parent && parent.GetComponentInParent<Canvas>(includeInactive: true) is not null)
        {
            Place(parent.UiRect.Resolve());
        }
        else
        {
            PlaceAsRoot();
        }

        return Placed;
    }

    private void HangFrom(Vector2 anchorPoint)
    {
        Vector2 position = Transform.LocalPosition.XY;
        if (position != _drivenPosition)
        {
            _pos = position - (_resolvedParent == Transform.Parent ? _anchorPoint : anchorPoint);
            _drivenPosition = position;
        }

        _resolvedParent = Transform.Parent;
        _anchorPoint = anchorPoint;
        Drive();
    }

    private void MoveBy(Vector2 offset)
    {
        if (offset.LengthSquared() > NegligibleUnits * NegligibleUnits)
        {
            _pos += offset;
            Drive();
        }
    }

    private void Drive()
    {
        Vector2 position = _anchorPoint + _pos;
        if (position != _drivenPosition)
        {
            _drivenPosition = position;
            Transform.LocalPosition = new Vector3(position, 0);
        }
    }

    // Scales on the way up are left out on purpose: a dimmer must not shrink while its dialog pops in.
    private Rect WindowInParent(Rect fallback)
    {
        Vector2 offset = Vector2.Zero;
        for (Transform? ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.TryGetComponent<Canvas>(out _))
            {
                return new Rect(-Canvas.WindowSize / 2 - offset, Canvas.WindowSize);
            }

            offset += ancestor.LocalPosition.XY;
        }

        return fallback;
    }
}
