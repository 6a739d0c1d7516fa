namespace Tocklers.Game.Foundations;

/// <summary>The numbers by which the engine knows the five scenes.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Menu = 1;
    public const int Mission = 2;
    public const int Showroom = 3;
    public const int Arena = 4;
}
