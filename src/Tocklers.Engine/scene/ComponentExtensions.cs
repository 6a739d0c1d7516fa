/*
 * Clones the whole object that owns the component, then returns the component at the same place in
 * the copy.
 */
namespace Tocklers.Engine;

/// <summary>Instantiates an object through one of its components, giving the copy's matching component.</summary>
public static class ComponentExtensions
{
    public static T Instantiate<T>(this T original, Transform? parent = null) where T : Component =>
        Counterpart(original, original.SceneObject.Instantiate(parent));

    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Counterpart(original, original.SceneObject.Instantiate(position, rotation, parent));

    /// <summary>
    /// Matches by index, so the copy's component list must have the original's order.
    /// </summary>
    private static T Counterpart<T>(T original, SceneObject copy) where T : Component =>
        (T)copy.ComponentList[original.SceneObject.ComponentList.IndexOf(original)];
}
