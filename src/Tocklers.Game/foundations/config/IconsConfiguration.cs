/*
 * Finds a picture by its number, falling back to the first entry, so Icons must not be empty.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The profile pictures.</summary>
public sealed class IconsConfiguration : Asset
{
    [Authored] public List<IconConfiguration> Icons { get; set; } = null!;

    public IconConfiguration FindIconOrDefault(ushort id) => Icons.Find(icon => icon.IconId == id) ?? Icons[0];
}
