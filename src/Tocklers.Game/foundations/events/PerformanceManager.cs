namespace Tocklers.Game.Foundations;

/// <summary>Sets the frame rate at start-up.</summary>
public sealed class PerformanceManager : Singleton<PerformanceManager>
{
    private const int FramesPerSecond = 60;

    public void Initialise() => App.TargetFrameRate = FramesPerSecond;
}
