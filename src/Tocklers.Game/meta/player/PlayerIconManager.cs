/*
 * Resolves the saved icon id to a configured icon. If the id matches none, GetCurrentIcon draws
 * one from GetUnlockedIcons and saves it, so later calls return the same picture.
 */
namespace Tocklers.Game.Meta;

/// <summary>The player's profile picture.</summary>
public sealed class PlayerIconManager : Singleton<PlayerIconManager>
{
    private static List<IconConfiguration> Icons => TocklerConfiguration.Instance.IconsConfiguration.Icons;

    /// <summary>Nothing needs preparing: a picture is picked when one is first shown.</summary>
    public void Init()
    {
    }

    public IconConfiguration GetCurrentIcon()
    {
        var state = SaveManager.Instance.GetSaveData();
        if (Icons.Find(icon => icon.IconId == state.icon) is { } current)
        {
            return current;
        }

        var picked = GetUnlockedIcons().GetRandomItem();
        state.icon = picked.IconId;
        SaveManager.Instance.Save();
        return picked;
    }

    public List<IconConfiguration> GetUnlockedIcons()
    {
        // A save without a list gets an empty one here, so the lookup below never meets null.
        var unlocked = SaveManager.Instance.GetSaveData().iconsUnlocked ??= [];
        return Icons.FindAll(icon => icon.IsUnlockedByDefault || unlocked.Contains(icon.IconId));
    }
}
