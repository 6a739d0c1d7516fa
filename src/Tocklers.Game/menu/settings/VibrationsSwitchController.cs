/*
 * Loads the saved vibration setting into the switch at start, and from then on writes each change
 * to the save data and stores it at once.
 */
namespace Tocklers.Game.Menu;

/// <summary>Keeps a switch and the saved vibration setting in step.</summary>
public sealed class VibrationsSwitchController : Component
{
    [Authored] private TocklerSwitchController _switchController = null!;

    protected override void Start()
    {
        // Set before subscribing, so that loading the value cannot cause a save.
        _switchController.SetSwitched(SaveManager.Instance.GetSaveData().vibrations);
        _switchController.OnSwitched += Switched;
    }

    private static void Switched(bool on)
    {
        SaveManager.Instance.GetSaveData().vibrations = on;
        SaveManager.Instance.Save();
    }
}
