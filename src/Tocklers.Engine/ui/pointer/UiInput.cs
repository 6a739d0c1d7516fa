/*
 * Passes queued input events, in order, to one PointerRouter or to the focused text field.
 * Dispatch ends with a move to the current pointer position. Keys go to the focused field first;
 * otherwise a key looks for the topmost reachable button with that shortcut and sends it down, up
 * and click. FindPointOn decides what is reachable by probing with the same raycast that real
 * presses use.
 */
namespace Tocklers.Engine;

/// <summary>Hands the frame's input to the UI. A key stands for a click, so it reaches only what a click would.</summary>
public static class UiInput
{
    /// <summary>Where a button is probed, as shares of its sides; the middle comes first.</summary>
    private static readonly float[] ProbeShares = [0.5f, 0.25f, 0.75f, 0.03f, 0.97f];

    private static PointerRouter? _router;

    private static PointerRouter Router => _router ??= new PointerRouter();

    /// <summary>The buttons that would accept a click now, topmost first.</summary>
    public static List<ReachableButton> ReachableButtons() => [.. Reachable(_ => true)];

    /// <summary>A screen point at which a press reaches the control, or null when it is covered or off the screen.</summary>
    public static Vector2? FindPointOn(Control control)
    {
        Rect area = control.UiRect.Rect;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (float y in ProbeShares)
        {
            foreach (float x in ProbeShares)
            {
                // The area is in the control's own space, so each probe is turned into a screen
                // point; on a control 200 wide, shares 0.03 and 0.97 lie 6 and 194 units across.
                Vector2 point = control.Transform.TransformPoint(new Vector3(area.Min + area.Size * new Vector2(x, y), 0)).XY;
                // The hit may be a child, such as a label: what counts is that the press bubbles
                // up to this control first.
                if (screen.Contains(point) && UiRaycaster.Receiver<IPointerDownHandler>(UiRaycaster.Topmost(point)) == control.SceneObject)
                {
                    return point;
                }
            }
        }

        return null;
    }

    internal static void Dispatch()
    {
        for (int i = 0; i < Input.Events.Count; i++)
        {
            Log.Guard(Input.Events[i], static happened => Handle(happened));
        }

        // What lies under a resting pointer changes too.
        Router.Move(Input.PointerPosition);
    }

    internal static void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        // A handler may destroy the receiver or change its components, so both are checked again
        // before each call.
        for (int i = 0; receiver.Exists() && i < receiver.Components.Count; i++)
        {
            if (receiver.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                Log.Guard((call, handler, pointer), static sent => sent.call(sent.handler, sent.pointer));
            }
        }
    }

    private static void Handle(InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputEventKind.PointerMove:
                Router.Move(happened.Position);
                break;
            case InputEventKind.PointerDown:
                // Blurred before the press is routed, so that focus gained through the press is
                // not lost again.
                TextField.Focused?.Blur();
                Router.Press(happened.Position);
                break;
            case InputEventKind.PointerUp:
                Router.Release(happened.Position);
                break;
            case InputEventKind.Scroll:
                Router.Scroll(happened.Position, happened.Value);
                break;
            case InputEventKind.Background:
                Router.Abandon();
                break;
            case InputEventKind.Text:
                TextField.Focused?.Type(happened.Text ?? "");
                break;
            case InputEventKind.KeyDown or InputEventKind.KeyRepeat:
                HandleKey(happened.Key, repeated: happened.Kind == InputEventKind.KeyRepeat);
                break;
        }
    }

    private static void HandleKey(Key key, bool repeated)
    {
        TextField? field = TextField.Focused;
        // Escape skips the field, and so does Enter when nothing listens for its submit; either is
        // then tried as a shortcut.
        bool leavesField = key == Key.Escape || (key == Key.Enter && field?.OnSubmit.HasListeners != true);
        if (field != null && !leavesField)
        {
            field.Press(key);
        }
        else if (!repeated)
        {
            // A held key repeats in a field but fires a shortcut once.
            PressShortcut(key);
        }
    }

    private static void PressShortcut(Key key)
    {
        // With no match the default value has a null button, which fails the pattern.
        if (Reachable(button => button.Shortcut.Contains(key)).FirstOrDefault() is not ({ } target, var point))
        {
            return;
        }

        // An event of its own leaves the router's press and hover as they are.
        var pointer = new PointerEvent { Position = point, PressPosition = point, Target = target.SceneObject };
        Send<IPointerDownHandler>(target.SceneObject, pointer, static (handler, sent) => handler.OnPointerDown(sent));
        Send<IPointerUpHandler>(target.SceneObject, pointer, static (handler, sent) => handler.OnPointerUp(sent));
        Send<IPointerClickHandler>(target.SceneObject, pointer, static (handler, sent) => handler.OnPointerClick(sent));
    }

    private static IEnumerable<ReachableButton> Reachable(Func<Button, bool> wanted)
    {
        IEnumerable<Button> bottomFirst = Canvas.Active.Where(canvas => !canvas.World).SelectMany(c => c.GetComponentsInChildren<Button>());
        // Reverse collects the buttons up front, but the tests run one at a time, so PressShortcut
        // stops at its first match.
        foreach (Button button in bottomFirst.Reverse())
        {
            // The probe comes last, as it may cast up to 25 times.
            if (wanted(button) && button.IsInteractable && FindPointOn(button) is { } point)
            {
                yield return new ReachableButton(button, point);
            }
        }
    }
}
