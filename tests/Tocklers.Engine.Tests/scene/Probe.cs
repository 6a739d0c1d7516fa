/*
 * Records its callbacks as text such as "a wake", made of the object's name and the call, in a
 * list shared by all probes. Tests read the order from there and clear it themselves.
 */
namespace Tocklers.Engine.Tests;

/// <summary>A component that writes down the calls it gets, with a field of each kind that content can set.</summary>
public sealed class Probe : Component
{
    public static List<string> Calls { get; } = [];

    [Authored] public float Size { get; private set; } = 1f;
    [Authored] public Color Tint { get; private set; }
    [Authored] public Probe? Friend { get; private set; }
    [Authored] public List<Transform> Targets { get; private set; } = [];
    [Authored] public Signal Poked { get; private set; } = new();
    [Authored] public bool Faulty { get; set; }

    public Action? Disabled { get; set; }

    public void Grow(float amount) => Size += amount;

    protected override void Wake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    /// <summary>
    /// A faulty probe throws before Note is called, so its update leaves no entry.
    /// </summary>
    protected override void Update() => Note(Faulty ? throw new InvalidOperationException("Faulty probe") : "update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable()
    {
        // Noted before the test's own action runs, so calls that the action causes come after it.
        Note("disable");
        Disabled?.Invoke();
    }

    /// <summary>
    /// Adds the active scene's index, which shows whether the old scene was still current.
    /// </summary>
    protected override void OnDestroy() => Note($"destroy in {Scene.ActiveIndex}");

    private void Note(string call) => Calls.Add($"{Name} {call}");
}
