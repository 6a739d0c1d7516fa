/*
 * Checks world lookup at its edges: an index past the end wraps, while a negative one or an empty
 * list throws.
 */
namespace Tocklers.Game.Tests;

public sealed class WorldLookupTests
{
    [Fact]
    public void A_world_index_past_the_last_wraps_round_and_one_below_the_first_is_out_of_range()
    {
        using var game = TestGame.Bare();
        var campaign = TocklerConfiguration.Instance.MissionsConfiguration;
        var count = campaign.Worlds.Length;

        Assert.Same(campaign.Worlds[1], campaign.GetWorld(count + 1));
        // Wrapping does not count as a next world: after the last one there is none.
        Assert.False(campaign.DoesNextWorldExist(count - 1));
        Assert.Throws<IndexOutOfRangeException>(() => campaign.GetWorld(-1));
        Assert.Throws<IndexOutOfRangeException>(() => campaign.GetLevel(-1, 0));
        // An empty list must give the same exception, not a division by zero.
        Assert.Throws<IndexOutOfRangeException>(() => ContentNode.Parse("no worlds", "worlds: []").As<MissionsConfiguration>().GetWorld(0));
    }
}
