/*
 * Makes box colliders for the tests, with the floor as one wide, thin box on the ground layer.
 */
namespace Tocklers.Engine.Tests;

/// <summary>Colliders for tests to stand on and bump into.</summary>
internal static class Solids
{
    public const int GroundLayer = 6;

    public static BoxCollider Box(Vector3 position, Vector3 size, Transform? parent = null, int layer = 0)
    {
        var box = new SceneObject("Box", parent) { Layer = layer }.AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Centred on the origin, so its top lies at 0.005, half its thickness up.
    /// </summary>
    public static BoxCollider Floor(Transform? parent = null) => Box(Vector3.Zero, new Vector3(100, 0.01f, 150), parent, GroundLayer);
}
