/*
 * Checks what loot boxes contain and that their content can be repeated. Content follows from the
 * box, the seed and the player's progress, and the seed comes from saved account data, so an
 * interrupted opening can be dealt again unchanged. The other tests look at rarity order, at when
 * new characters join the draw and at what replaces cards once all characters are at full power.
 */
namespace Tocklers.Game.Tests;

public sealed class LootboxTests
{
    private static RewardsManager Rewards => RewardsManager.Instance;

    private static IReadOnlyList<PlayerCharacter> Cast => TocklerConfiguration.Instance.CharactersConfiguration.Characters;

    [Fact]
    public void An_opening_cut_short_is_offered_again_with_the_same_content()
    {
        using var game = new MetaGame();
        // Drops are compared as text, so two separate draws count as equal when their content is.
        string[] Peek() => [.. Rewards.GetLootboxDrops(MetaGame.Box(4), Rewards.GetNextLootboxSeed()).Select(drop => drop.ToString())];
        Rewards.AddDroppedLootbox(MetaGame.Box(4));
        string[] glimpsed = Peek();

        game.ComeBackAfter(TimeSpan.FromHours(1));

        Assert.Equal([4], game.Save.bxs);
        Assert.Equal(glimpsed, Peek());
        // The count of opened boxes feeds the seed, so raising it by one is enough to change the
        // content.
        game.Save.bxesOpnd++;
        Assert.NotEqual(glimpsed, Peek());
    }

    [Fact]
    public void The_seed_of_an_account_is_the_same_in_every_process()
    {
        using var game = new MetaGame();

        (game.Save.pid, game.Save.bxesOpnd) = ("A1B2C3D4E", 2);

        // The number is pinned because .NET randomizes string.GetHashCode per process: a seed
        // built on it would differ from run to run, and a restart would change the box.
        Assert.Equal(-725675253, Rewards.GetNextLootboxSeed());
    }

    [Fact]
    public void An_ultra_box_holds_cards_of_every_rarity_commonest_first_and_favours_the_first_drops()
    {
        using var game = new MetaGame();

        for (int seed = 0; seed < 50; seed++)
        {
            List<LootboxDrop> drops = Rewards.GetLootboxDrops(MetaGame.Box(4), seed);
            List<PlayerCharacter> characters = [.. drops.Select(drop => drop.Character).OfType<PlayerCharacter>()];

            // This demands exactly one character for each rarity, in the order of the enum's
            // values.
            Assert.Equal(Enum.GetValues<CharacterRarity>(), characters.Select(character => character.Rarity));
            Assert.Equal((5, 10), (characters[0].CharacterId, characters[1].CharacterId));
            Assert.All(drops, drop => Assert.InRange(drop.Amount, drop.MinAmount, drop.MaxAmount));
        }
    }

    [Theory]
    [InlineData(0, new[] { 16 })]
    [InlineData(10, new[] { 14, 16 })]
    [InlineData(25, new[] { 9, 14 })]
    public void New_characters_drop_only_after_enough_wins(int wins, int[] epicIds)
    {
        using var game = new MetaGame();
        // Character 16 is the only epic owned, so it is the fallback when too few wins let a
        // newcomer in.
        CharactersManager.Instance.AddCharacterCards(MetaGame.Character(16), 1);
        game.Save.missionsCompletedCount = wins;

        var seen = Enumerable.Range(0, 200).Select(_ => (int)CharacterDrops.GetCharacterToDrop(CharacterRarity.EPIC)!.CharacterId);

        // With two newcomers against one owned character, the chance of a newcomer reaches certainty.
        Assert.Equal(epicIds, seen.Distinct().Order());
    }

    [Fact]
    public void Cards_that_nobody_needs_turn_into_experience()
    {
        using var game = new MetaGame();
        Cast.ToList().ForEach(character => CharactersManager.Instance.SetCharacterPower(character, CharactersManager.MaxPower));
        int richness = (int)MetaGame.Box(2).AmountModifier;

        List<LootboxDrop> drops = Rewards.GetLootboxDrops(MetaGame.Box(2), seed: 1);

        Assert.All(drops, drop => Assert.Null(drop.Character));
        // Single also proves that the experience is merged into one drop. The third is an integer
        // division: a richness of 4 would give 4 + 1 + 4 = 9.
        Assert.Equal(richness + richness / 3 + richness, drops.Single(drop => drop.Currency == CurrencyType.EXPERIENCE).MinAmount);
    }
}
