/*
 * Looks a colour up in the theme's table, answering false when the file or the name is absent.
 */
namespace Tocklers.Engine;

/// <summary>The named colours of "theme.yaml".</summary>
public static class Theme
{
    public static bool TryGetColor(string name, out Color color)
    {
        ContentNode? entry = Content.Has("theme") ? Content.Read("theme")[name] : null;
        color = entry?.As<Color>() ?? default;
        return entry != null;
    }
}
