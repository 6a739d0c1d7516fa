namespace Tocklers.Engine;

/// <summary>The game's one global generator. Cosmetics use a <see cref="RandomGenerator"/> of their own.</summary>
public static class Rng
{
    private static readonly RandomGenerator Generator = new(0);

    public static float Value => Generator.Value;
    public static Vector2 InsideUnitCircle => Generator.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Generator.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Generator.OnUnitSphere;

    public static void Seed(int seed) => Generator.Seed(seed);

    /// <inheritdoc cref="RandomGenerator.Range(int, int)"/>
    public static int Range(int min, int max) => Generator.Range(min, max);

    public static float Range(float min, float max) => Generator.Range(min, max);
}
