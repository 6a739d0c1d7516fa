/*
 * Runs a canvas from a YAML snippet in an engine of its own, for tests of input, layout and
 * painting. The constructor loads the snippet as content, hooks a recorder to its buttons and
 * steps once. Input is posted to the host and handled in the step that follows, so results can be
 * read as soon as a call returns.
 */
using SkiaSharp;

namespace Tocklers.Engine.Tests;

/// <summary>One canvas written by the test, on a screen of half a pixel to the unit.</summary>
public sealed class TestScreen : IDisposable
{
    private readonly Transform _root;

    public TestScreen(string children)
    {
        // Each further line of the snippet gets two spaces in front, so that "A: {}\nB: {}"
        // becomes two siblings under children.
        Engine = new TestEngine(("screen.yaml", "Canvas: {}\nchildren:\n  " + children.ReplaceLineEndings("\n  ")));
        _root = Content.Load<SceneObject>("screen").Instantiate().Transform;
        // Inactive buttons are hooked too, so one that a test switches on later is also recorded.
        _root.GetComponentsInChildren<Button>(includeInactive: true).ForEach(button => button.OnClick.AddListener(() => Clicks.Add(button.Name)));
        Engine.Step();
    }

    public TestEngine Engine { get; }

    /// <summary>The names of the buttons that were clicked, in order.</summary>
    public List<string> Clicks { get; } = [];

    /// <summary>
    /// The path starts below the canvas, as in "Window/Inside"; a path that finds nothing throws.
    /// </summary>
    public UiRect this[string path] => _root.Find(path)!.UiRect;

    /// <summary>Where a rectangle is on the screen, to the pixel.</summary>
    public Rect Pixels(string path)
    {
        UiRect rect = this[path];
        return Rect.FromMinMax(ToScreen(rect.Rect.Min), ToScreen(rect.Rect.Max));

        Vector2 ToScreen(Vector2 corner) => Vector2.Round(rect.Transform.TransformPoint(new Vector3(corner, 0f)).XY);
    }

    /// <summary>
    /// Down, move and up are all posted before a single step.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to) =>
        Send(new(InputEventKind.PointerDown, from), new(InputEventKind.PointerMove, to), new(InputEventKind.PointerUp, to));

    public void Click(Vector2 point) => Drag(point, point);

    /// <summary>
    /// Sends key downs only, in the order given, with no key up.
    /// </summary>
    public void Press(params Key[] keys) => Send([.. keys.Select(key => new InputEvent(InputEventKind.KeyDown, Key: key))]);

    public void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Engine.Host.Post);
        Engine.Step();
    }

    /// <summary>
    /// Paints everything afresh, without a UiChanges. The caller disposes the bitmap.
    /// </summary>
    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        UiPainter.Paint(canvas);
        return bitmap;
    }

    public void Dispose() => Engine.Dispose();
}
