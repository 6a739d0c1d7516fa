namespace Quarnex;

/// <summary>What all managers share: the knowledge that the program is quitting.</summary>
public abstract class Singleton : Component
{
    public static bool Quitting { get; private set; }

    protected override void OnApplicationQuit() => Quitting = true;
}
