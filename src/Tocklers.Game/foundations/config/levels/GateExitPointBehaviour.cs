namespace Quarnex.LevelSystem;

/// <summary>An exit in the shape of a gate, with one look while shut and another once open.</summary>
public sealed class GateExitPointBehaviour : ExitPointBehaviour
{
    [Authored] private SceneObject _idle = null!;
    [Authored] private SceneObject _open = null!;
    [Authored] private ParticleSystem _ring = null!;

    public override void Initialise() => Show(open: false);

    public override void OnExitActivated()
    {
        IsExitActivated = true;
        Show(open: true);
        _ring.Play();
    }

    public override void OnPlayerEnteredExit() => IsExitActivated = false;

    private void Show(bool open)
    {
        _idle.SetActive(!open);
        _open.SetActive(open);
    }
}
