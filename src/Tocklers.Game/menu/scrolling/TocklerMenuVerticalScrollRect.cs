/*
 * Moves Content vertically inside ViewRect. Pointer and wheel handlers change the position
 * directly, and once a frame LateUpdate adds what happens over time: it tracks the speed of a
 * drag, pulls content back from beyond an end or lets it coast. It then reports any change to the
 * scrollbar and the listeners. All measuring goes through ContentBounds and OffsetAfter, in the
 * viewport's space, where a larger Y is higher.
 */
namespace Tocklers.Game.Menu;

/// <summary>The scroll view of every list: dragged or wheeled, with inertia, elastic ends and an optional scrollbar.</summary>
public sealed class TocklerMenuVerticalScrollRect : Component,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float EdgeToleranceUnits = 0.001f;
    private const float MoveToleranceUnits = 0.01f;
    private const float RubberStiffness = 0.55f;
    private const float RestingUnitsPerSecond = 1f;
    private const float VelocityFollowPerSecond = 10f;
    private const float WheelElasticityFactor = 3f;

    [Authored] private float _elasticity = 0.1f;
    [Authored] private bool _inertia = true;

    /// <summary>The share of its speed that released content keeps after a second.</summary>
    [Authored] private float _decelerationRate = 0.135f;
    [Authored] private float _scrollSensitivity = 1f;
    [Authored] private UiRect? _viewport;
    [Authored] private Scrollbar? _verticalScrollbar;
    [Authored] private ScrollbarVisibility _verticalScrollbarVisibility;
    [Authored] private float _verticalScrollbarSpacing;

    private float _pointerStart;
    private float _contentStart;
    private bool _dragging;
    private bool _scrolling;
    private bool _hasRebuiltLayout;
    /// <summary>
    /// What the last report saw. It tells ReportChange whether anything moved or changed size, and
    /// gives Move the earlier position from which it measures a drag's speed.
    /// </summary>
    private (float Position, Rect Content, Rect View) _reported;

    public enum ScrollbarVisibility
    {
        Permanent,
        AutoHide,
        AutoHideAndExpandViewport,
    }

    /// <summary>A child of the viewport.</summary>
    [Authored] public UiRect Content { get; private set; } = null!;

    [Authored] public Signal<Vector2> OnValueChanged { get; private set; } = new();

    public UiRect ViewRect => _viewport ?? this.UiRect;

    /// <summary>Units a second; positive moves the content up.</summary>
    public float Velocity { get; set; }

    public bool VScrollingNeeded => HiddenHeight > MoveToleranceUnits;

    /// <summary>0 shows the bottom end of the content and 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            // How far the content reaches below the view. With a view of 500 and content of 1500,
            // 1000 is hidden, so 250 below gives 0.25. When nothing is hidden there is no range to
            // divide by, and the answer is 0 or 1.
            float below = ViewRect.Rect.Y - ContentBounds.Y;
            return VScrollingNeeded ? below / HiddenHeight : below > EdgeToleranceUnits ? 1f : 0f;
        }
        set => SetVerticalNormalizedPosition(value);
    }

    /// <summary>
    /// Not negative, since ContentBounds is at least as high as the view.
    /// </summary>
    private float HiddenHeight => ContentBounds.Height - ViewRect.Height;

    private float Position => Content.AnchoredPosition.Y;

    /// <summary>The content in the viewport's space, grown from its pivot to at least the viewport's height.</summary>
    private Rect ContentBounds
    {
        get
        {
            Rect own = Content.Rect;
            // Content shorter than the view is treated as filling it. One of 300 in a view of 500
            // with its pivot at the top counts as reaching 500 down, so it rests at the top with
            // nothing hidden.
            float height = MathF.Max(own.Height, ViewRect.Height);
            return own with { Y = Content.Transform.LocalPosition.Y - Content.Pivot.Y * height, Height = height };
        }
    }

    public void StopMovement() => Velocity = 0f;

    /// <summary>The scrollbar's listener: moves the content so that the view shows that share of it, and stops it there.</summary>
    public void SetVerticalNormalizedPosition(float value)
    {
        this.UiRect.LayOutNow();
        // With the view's bottom at 0, content of 1500 in a view of 500 and its bottom at -1000
        // (the top is shown), a value of 0.25 wants the bottom at -250, a shift of 750 up. A shift
        // within the tolerance is ignored and leaves the velocity alone.
        float shift = ViewRect.Rect.Y - value * HiddenHeight - ContentBounds.Y;
        if (MathF.Abs(shift) > MoveToleranceUnits)
        {
            SetContentAnchoredPosition(Position + shift);
            StopMovement();
        }
    }

    /// <summary>Shows a part of the content at once, as far as the ends allow.</summary>
    /// <param name="alignment">1 puts it at the top of the view, 0.5 in the middle and 0 at the bottom.</param>
    public void ScrollTo(UiRect target, float alignment = 1f)
    {
        this.UiRect.LayOutNow();
        // The aligned point of the target goes through world space into the view's space, so the
        // target may sit at any depth inside the content.
        Vector3 point = target.Transform.TransformPoint(new Vector3(0f, target.Rect.Y + target.Height * alignment, 0f));
        SetContentAnchoredPosition(Position + ViewRect.Rect.Y + ViewRect.Height * alignment - ViewRect.Transform.InverseTransformPoint(point).Y);
        // Has to follow the move above, because OffsetAfter measures the content where it now
        // stands and brings it back if it passed an end.
        SetContentAnchoredPosition(Position + OffsetAfter(0f));
        StopMovement();
    }

    public void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Takes the place before the latest pointer movement, so the movement that began the drag
        // counts too.
        _pointerStart = ViewRect.ScreenToLocal(pointer.Position - pointer.Delta).Y;
        _contentStart = Position;
        _dragging = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        float wanted = _contentStart + ViewRect.ScreenToLocal(pointer.Position).Y - _pointerStart;
        float offset = OffsetAfter(wanted - Position);
        // Adding the offset puts the content exactly at the end, and the rubber part lets it pass
        // by less than the pointer did. In a view of 500, 100 too far becomes about 49.5. Within
        // the ends both are 0 and the content follows the pointer exactly.
        SetContentAnchoredPosition(wanted + offset - RubberDelta(offset, ViewRect.Height));
    }

    public void OnEndDrag(PointerEvent pointer) => _dragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        Vector2 notches = pointer.ScrollDelta;
        _scrolling = true;
        // The axis with the larger movement counts. The step may pass an end; Move then brings the
        // content back, more gently while _scrolling is set.
        SetContentAnchoredPosition(Position + (MathF.Abs(notches.X) > MathF.Abs(notches.Y) ? notches.X : -notches.Y) * _scrollSensitivity);
    }

    protected override void Wake() => _verticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);

    protected override void OnDisable()
    {
        // Clears a drag that was cut short, and makes the first LateUpdate after enabling lay out
        // again.
        _dragging = _scrolling = _hasRebuiltLayout = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (!_hasRebuiltLayout)
        {
            // The sizes must be settled before the first measurement below.
            this.UiRect.LayOutNow();
            _hasRebuiltLayout = true;
        }

        float offset = OffsetAfter(0f);
        // Move divides by this time when dragging, so a frame of zero length is skipped.
        if (Time.UnscaledDeltaTime > 0f)
        {
            Move(offset, Time.UnscaledDeltaTime);
        }

        ReportChange(offset);
        UpdateScrollbarVisibility();
        _scrolling = false;
    }

    /// <summary>
    /// The result keeps the sign of the overshoot and approaches the view's size without reaching
    /// it, however far the pointer goes.
    /// </summary>
    private static float RubberDelta(float over, float viewSize) =>
        (1f - 1f / (MathF.Abs(over) * RubberStiffness / viewSize + 1f)) * viewSize * MathF.Sign(over);

    /// <summary>How far the content, once moved by a delta, would have to move again to fill the view.</summary>
    private float OffsetAfter(float delta)
    {
        Rect content = ContentBounds;
        float gapAbove = ViewRect.Rect.Max.Y - (content.Max.Y + delta);
        float gapBelow = content.Y + delta - ViewRect.Rect.Y;
        // Positive means up. With a view from 0 to 500, content whose top is at 450 gives 50, and
        // content whose bottom is at 30 gives -30. Both gaps cannot be open at once, because
        // ContentBounds is never shorter than the view.
        return gapAbove > EdgeToleranceUnits ? gapAbove : gapBelow > EdgeToleranceUnits ? -gapBelow : 0f;
    }

    private void Move(float offset, float seconds)
    {
        if (_dragging)
        {
            float measured = (Position - _reported.Position) / seconds;
            // Follows the measured speed gradually, which evens out jerky movement: a frame of
            // 0.02 seconds closes a fifth of the difference.
            Velocity = _inertia ? Maths.Lerp(Velocity, measured, seconds * VelocityFollowPerSecond) : 0f;
        }
        else if (offset != 0f)
        {
            float velocity = Velocity;
            float smoothTime = _scrolling ? _elasticity * WheelElasticityFactor : _elasticity;
            SetContentAnchoredPosition(Maths.SmoothDamp(Position, Position + offset, ref velocity, smoothTime, seconds));
            SetVelocityOrRest(velocity);
        }
        else
        {
            // Raising the rate to the elapsed seconds makes the slowdown independent of frame
            // rate: at 0.135, a speed of 1000 falls to about 367 after half a second and 135 after
            // one.
            SetVelocityOrRest(_inertia ? Velocity * MathF.Pow(_decelerationRate, seconds) : 0f);
            SetContentAnchoredPosition(Position + Velocity * seconds);
        }
    }

    /// <summary>The content moves up and down only: its sideways place stays as it is.</summary>
    private void SetContentAnchoredPosition(float y) => Content.AnchoredPosition = Content.AnchoredPosition with { Y = y };

    /// <summary>
    /// Slow remains of movement are cut to zero, as the decay alone would only approach it.
    /// </summary>
    private void SetVelocityOrRest(float velocity) => Velocity = MathF.Abs(velocity) < RestingUnitsPerSecond ? 0f : velocity;

    private void ReportChange(float offset)
    {
        (float Position, Rect Content, Rect View) now = (Position, ContentBounds, ViewRect.Rect);
        if (now != _reported)
        {
            _reported = now;
            // The handle's size is the visible share, 500 of 1500 being a third; it shrinks as the
            // content is pulled past an end.
            _verticalScrollbar?.Show(VerticalNormalizedPosition, (now.View.Height - MathF.Abs(offset)) / now.Content.Height);
            OnValueChanged.Invoke(new Vector2(0f, VerticalNormalizedPosition));
        }
    }

    private void UpdateScrollbarVisibility()
    {
        if (_verticalScrollbar == null)
        {
            return;
        }

        bool shown = _verticalScrollbarVisibility == ScrollbarVisibility.Permanent || VScrollingNeeded;
        _verticalScrollbar.SceneObject.SetActive(shown);
        if (_verticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport)
        {
            // Makes room for the bar at the right, and gives it back when the bar hides. Without
            // an authored viewport nothing is evaluated or set.
            _viewport?.Margin = _viewport.Margin with { Right = shown ? _verticalScrollbar.UiRect.Width + _verticalScrollbarSpacing : 0f };
        }
    }
}
