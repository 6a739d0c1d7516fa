/*
 * Turns a player's actions into input events for the host and runs frames so that the game handles
 * them. Post, Hold, Release and TiltStick hand over the event without running a frame, so their
 * callers must step; the other actions step by themselves. Clicks by name, component or predicate
 * look through the reachable buttons and end in a click on the found button's point.
 */
namespace Tocklers.Playtest;

// What a player can do with pointer, keys and pad. Each action lets the game see it before it returns.
public partial class GameDriver
{
    private const float PatienceSeconds = 15f;

    public void Post(InputEventKind kind, Vector2 position = default, Key key = Key.None) => Host.Post(new InputEvent(kind, position, Key: key));

    public void Hold(Key key) => Post(InputEventKind.KeyDown, key: key);

    public void Release(Key key) => Post(InputEventKind.KeyUp, key: key);

    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        Step();
    }

    public void TiltStick(Vector2 deflection) => Host.Post(new InputEvent(InputEventKind.Stick, Value: deflection));

    public void Type(string text)
    {
        Host.Post(new InputEvent(InputEventKind.Text, Text: text));
        Step();
    }

    public void Scroll(Vector2 point, float notches)
    {
        Post(InputEventKind.PointerMove, point);
        Host.Post(new InputEvent(InputEventKind.Scroll, point, new Vector2(0f, notches)));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Post(InputEventKind.PointerMove, from);
        Post(InputEventKind.PointerDown, from);
        // Stepping before each move gives the press a frame of its own. With 10 frames the pointer
        // passes 0.1, 0.2 and so on up to 1.0 of the way, and the last move shares its frame with
        // the release.
        for (int frame = 1; frame <= frames; frame++)
        {
            Step();
            Post(InputEventKind.PointerMove, Vector2.Lerp(from, to, (float)frame / frames));
        }

        Post(InputEventKind.PointerUp, to);
        Step();
    }

    public void Click(Vector2 point)
    {
        Post(InputEventKind.PointerMove, point);
        Post(InputEventKind.PointerDown, point);
        Post(InputEventKind.PointerUp, point);
        Step();
    }

    /// <summary>Waits until a button whose path ends with the given names can be clicked, and clicks it.</summary>
    public void Click(string path) => ClickWhenReachable(button => IsNamed(button, path), $"a button '{path}'");

    /// <summary>Waits until a button on or beneath the component's object can be clicked, and clicks it.</summary>
    public void Click(Component area) => ClickWhenReachable(button => button.Transform.IsChildOf(area.Transform), $"a button in {area}");

    public bool CanClick(string path) => UiInput.ReachableButtons().Exists(reachable => IsNamed(reachable.Button, path));

    public bool TryClick(string path) => TryClick(button => IsNamed(button, path));

    public bool TryClick(Component area) => TryClick(button => button.Transform.IsChildOf(area.Transform));

    public bool TryClick(Func<Button, bool> wanted)
    {
        // Without a match Find returns a default value whose Button is null, so nothing is clicked
        // and no frame runs.
        ReachableButton found = UiInput.ReachableButtons().Find(reachable => wanted(reachable.Button));
        if (found.Button != null)
        {
            Click(found.Point);
        }

        return found.Button != null;
    }

    public string DescribeScreen() =>
        $"Scene {Scene.ActiveIndex} offers: {string.Join(", ", UiInput.ReachableButtons().Select(reachable => reachable.Button.SceneObject))}";

    /// <summary>
    /// The slash before both sides makes whole names match: "Guest" fits "SignIn/Guest" but not
    /// "SignIn/NewGuest".
    /// </summary>
    private static bool IsNamed(Button button, string path) => $"/{button.SceneObject}".EndsWith("/" + path, StringComparison.Ordinal);

    /// <summary>
    /// The condition itself clicks. RunUntil tests it before each frame and stops at the first
    /// success, so one click is made; after 15 game seconds without one it throws, naming the
    /// description.
    /// </summary>
    private void ClickWhenReachable(Func<Button, bool> wanted, string description) => RunUntil(() => TryClick(wanted), PatienceSeconds, description);
}
