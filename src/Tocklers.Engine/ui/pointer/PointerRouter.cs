/*
 * Keeps the state of one pointer between calls and turns raw positions into events. Press, Release
 * and Scroll go through Move, which refreshes the shared event, the hover and any drag. Press
 * remembers who takes the press and who would take a drag, which may be different objects; Release
 * ends both and may send a click. Abandon ends them without a click and does nothing when no press
 * is open.
 */
namespace Tocklers.Engine;

/// <summary>Turns presses, moves and wheel turns into the enter, press, click, drag and scroll events of UI objects.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// In canvas units: at a screen scale of 2 the pointer must travel 48 pixels.
    /// </summary>
    private const float DragThresholdUnits = 24;

    private readonly PointerEvent _event = new();
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private bool _dragging;

    public void Move(Vector2 position)
    {
        _event.Delta = position - _event.Position;
        _event.Position = position;
        _event.Target = UiRaycaster.Topmost(position);
        Hover(UiRaycaster.Receiver<IPointerEnterHandler>(_event.Target));
        // UiInput also calls Move each frame for a pointer at rest; the zero delta keeps that from
        // sending drags.
        if (_dragged is not null && _event.Delta != Vector2.Zero)
        {
            Drag();
        }
    }

    public void Press(Vector2 position)
    {
        // Closes an earlier press that saw no release, so that the Move below cannot drag its
        // object.
        Abandon();
        Move(position);
        _event.PressPosition = position;
        _event.PressTarget = _event.Target;
        _pressed = UiRaycaster.Receiver<IPointerDownHandler>(_event.Target) ?? UiRaycaster.Receiver<IPointerClickHandler>(_event.Target);
        _dragged = UiRaycaster.Receiver<IDragHandler>(_event.Target);
        Send<IPointerDownHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IPotentialDragHandler>(_dragged, static (handler, pointer) => handler.OnPotentialDrag(pointer));
    }

    public void Release(Vector2 position)
    {
        Move(position);
        SceneObject? pressed = _pressed;
        // Tested after Move, whose last drag may have cleared _pressed, and before Abandon, which
        // clears it. The up event thus comes before the click.
        var clicked = pressed is not null && pressed == UiRaycaster.Receiver<IPointerClickHandler>(_event.Target);
        Abandon();
        if (clicked)
        {
            Send<IPointerClickHandler>(pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
    }

    public void Scroll(Vector2 position, Vector2 notches)
    {
        Move(position);
        _event.ScrollDelta = notches;
        Send<IScrollHandler>(UiRaycaster.Receiver<IScrollHandler>(_event.Target), static (handler, pointer) => handler.OnScroll(pointer));
    }

    private void Hover(SceneObject? hovered)
    {
        if (hovered != _hovered)
        {
            Send<IPointerExitHandler>(_hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
            _hovered = hovered;
            Send<IPointerEnterHandler>(hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void Drag()
    {
        if (!_dragging)
        {
            // The slack is there to tell a click from a drag, which an object that takes both does not need.
            var slack = _dragged == _pressed ? 0 : DragThresholdUnits * Canvas.ScreenScale;
            if (Vector2.Distance(_event.Position, _event.PressPosition) < slack)
            {
                return;
            }

            _dragging = true;
            Send<IBeginDragHandler>(_dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
            if (_dragged != _pressed)
            {
                // A button pressed inside a dragged list gets its up event here and loses the
                // press, so the later release sends no click.
                LetGo();
            }
        }

        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void LetGo()
    {
        Send<IPointerUpHandler>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed = null;
    }

    public void Abandon()
    {
        LetGo();
        if (_dragging)
        {
            Send<IEndDragHandler>(_dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        }

        _dragged = null;
        _dragging = false;
    }

    private void Send<T>(SceneObject? receiver, Action<T, PointerEvent> call)
        where T : class => UiInput.Send(receiver, _event, call);
}
