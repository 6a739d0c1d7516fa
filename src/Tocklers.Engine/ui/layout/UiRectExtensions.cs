namespace Tocklers.Engine;

/// <summary>Gives every object of a canvas a rectangle: one that declares none fills its parent.</summary>
public static class UiRectExtensions
{
    extension(SceneObject sceneObject)
    {
        public UiRect UiRect => sceneObject.GetComponent<UiRect>() ?? sceneObject.AddComponent<UiRect>();
    }

    extension(Component component)
    {
        public UiRect UiRect => component.SceneObject.UiRect;
    }
}
