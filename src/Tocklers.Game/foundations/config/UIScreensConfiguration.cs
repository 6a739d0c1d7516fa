/*
 * Holds asset references to windows as plain data, with no logic of its own. The values are
 * expected from authored content. The null! defaults only quiet the compiler's null check, so a
 * reference that nothing fills in stays null despite its declared type, and a new window needs its
 * value in content as well as a property here.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The windows that are built only when first opened.</summary>
public sealed class UIScreensConfiguration : Asset
{
    [Authored] public AssetReference MissionsPanel { get; set; } = null!;
    [Authored] public AssetReference CharactersPanel { get; set; } = null!;
    [Authored] public AssetReference ShopPanel { get; set; } = null!;
    [Authored] public AssetReference TeamPanel { get; set; } = null!;
    [Authored] public AssetReference ArenaPanel { get; set; } = null!;
    [Authored] public AssetReference DailyRewards { get; set; } = null!;
    [Authored] public AssetReference LootboxOpened { get; set; } = null!;
    [Authored] public AssetReference CharacterUnlocked { get; set; } = null!;
    [Authored] public AssetReference PlayerDetail { get; set; } = null!;
    [Authored] public AssetReference NicknameChange { get; set; } = null!;
    [Authored] public AssetReference LevelUp { get; set; } = null!;
    [Authored] public AssetReference LoadingPanel { get; set; } = null!;
    [Authored] public AssetReference MovementTutorial { get; set; } = null!;
    [Authored] public AssetReference AgeSelection { get; set; } = null!;
}
