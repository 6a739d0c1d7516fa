namespace Tocklers.Engine;

/// <summary>The root of a UI tree: a centred upright column of the window, or a sign in the world that faces the camera.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    /// <summary>A screen canvas of a higher order lies above one of a lower.</summary>
    [Authored] private int _order;

    [Authored] public bool World { get; private set; }

    [Authored] public float MetresPerUnit { get; private set; } = 0.01f;

    /// <summary>Among signs, one of a higher rank covers one of a lower, however near that is.</summary>
    public int SignRank { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public static float ScreenScale =>
        Math.Min(Math.Max(Screen.Width, 1) / ReferenceWidth, Math.Max(Screen.Height, 1) / ReferenceHeight);

    /// <summary>The whole window in canvas units.</summary>
    public static Vector2 WindowSize => new Vector2(Screen.Width, Screen.Height) / ScreenScale;

    /// <summary>The enabled canvases, lowest first.</summary>
    internal static List<Canvas> Active { get; } = [];

    internal void Place(UiRect rect)
    {
        if (World)
        {
            rect.PlaceAsRoot();
            return;
        }

        rect.PlaceAsRoot(new Vector2(ReferenceWidth, WindowSize.Y));
        var middle = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0);
        var scale = new Vector3(ScreenScale);
        if (Transform.LocalPosition != middle || Transform.LocalScale != scale)
        {
            Transform.LocalPosition = middle;
            Transform.LocalScale = scale;
        }
    }

    protected override void OnEnable()
    {
        var index = Active.Count;
        while (index > 0 && Active[index - 1]._order > _order)
        {
            index--;
        }

        Active.Insert(index, this);
    }

    protected override void OnDisable() => Active.Remove(this);
}
