namespace Tocklers.Game.Modes;

/// <summary>The showroom's screen: adds the way out.</summary>
public sealed class ShowroomUIController : IngameUIController
{
    public void Exit()
    {
        DisableInput();
        ShowroomGameplayController.ShowromInstance!.Exit();
    }
}
