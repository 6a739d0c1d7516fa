/*
 * Carries a mission's payout from RewardsManager to whoever books it.
 */
namespace Tocklers.Game.Meta;

/// <summary>What a mission paid.</summary>
public sealed record MissionReward(int Experience, int SoftCurrency, int HardCurrency = 0)
{
    public List<Lootbox> Lootboxes { get; init; } = [];
}
