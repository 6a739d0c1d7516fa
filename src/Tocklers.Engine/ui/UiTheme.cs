namespace Tocklers.Engine;

/// <summary>What the UI takes from the theme by itself.</summary>
internal static class UiTheme
{
    private static Color? _outline;

    /// <summary>The colour of every outline that names none.</summary>
    public static Color Outline => _outline ??= Theme.TryGetColor("outline", out Color color) ? color : Color.Black;
}
