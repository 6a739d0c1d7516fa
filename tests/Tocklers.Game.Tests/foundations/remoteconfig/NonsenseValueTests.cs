/*
 * Puts one and the same odd text into every remote value, then goes through menu, shop, a mission
 * and a dozen wins to show that bad remote data is passed over and does not stop the game.
 */
using System.Reflection;
using System.Text.Json;

namespace Tocklers.Game.Tests;

public sealed class NonsenseValueTests
{
    [Theory]
    [InlineData("banana")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("2147483647")]
    [InlineData("NaN")]
    [InlineData("[]")]
    [InlineData("[null]")]
    [InlineData("[-7, {}]")]
    [InlineData("[999]")]
    [InlineData("{}")]
    [InlineData("{Characters: [null]}")]
    public void With_the_same_nonsense_in_every_remote_value_the_game_says_so_and_can_be_played(string nonsense)
    {
        // Keys are collected by reflection, so a newly declared value is covered without a change
        // here. Distinct is needed because two values can share a key, on which ToDictionary would
        // throw.
        Dictionary<string, string> values = typeof(RemoteConfigManager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)).OfType<RemoteConfigValue>().Select(value => value.Key)
            .Distinct().ToDictionary(key => key, _ => nonsense);
        using var game = new GameDriver();
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-values.json"), JsonSerializer.Serialize(values));
        game.ExpectError("Path '");
        game.ExpectError("The mission track has no lootbox");

        game.EnterMenu();
        game.Click("Tabs/Shop");
        game.Run(1.5f);
        game.EnterMission(Yard.Describe(rounds: 3, seconds: 60));
        game.LoseRound();
        game.StartRound(Yard.Pip);
        new MetaGamePlayer(game).CatchUp(wins: 12);

        // Without this check the test would also pass if the file were never read.
        Assert.True(game.HasLogged("Passing over the remote value"));
    }
}
