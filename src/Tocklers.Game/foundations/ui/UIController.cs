namespace Tocklers.Game.Foundations;

/// <summary>The root of a scene's UI, under which windows open unless they are given another parent.</summary>
public class UIController : Component
{
    public static UIController Instance { get; private set; } = null!;

    public UiRect RectTransform => this.UiRect;

    protected override void Wake() => Instance = this;
}
