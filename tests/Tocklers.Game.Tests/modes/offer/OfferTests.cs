/*
 * Checks the card offer: its roll, order, locks, prices, video reroll and health figures.
 * ShowOffer waits out the mission's own offer, sets the player's energy and then shows a chosen
 * set of characters with the roll animation. Tests that need the finished cards therefore wait for
 * CardsAreShown a second time. A pick arrives at LocalCharacterSelected, and its effect is read
 * from the local player's SelectedCharacter and Energy.
 */
namespace Tocklers.Game.Tests;

public sealed class OfferTests
{
    private const byte Patch = 22;
    private const byte Prism = 9;
    private const byte Buckler = 1;

    [Fact]
    public void The_roll_ignores_picks_and_stops_on_the_cheapest_first()
    {
        using var game = ShowOffer(energy: 20, Yard.Mortimer, Yard.Pip, Prism);

        // The roll is still running, so this pick must be dropped.
        game.Offer.CharacterSelected(Character(Yard.Pip));
        game.RunUntil(() => game.Offer.CardsAreShown);
        // The cards were handed over as Mortimer, Pip, Prism, so this order comes from sorting by
        // price.
        Assert.Equal([Yard.Pip, Yard.Mortimer, Prism], game.Offer.Cards.Select(card => card.Character.CharacterId));

        game.Press(Key.Digit2);
        // Mortimer costs 6, which leaves 14 of the 20 energy.
        Assert.Equal((Yard.Mortimer, 14), (game.Mission.LocalPlayer.SelectedCharacter, (int)game.Mission.LocalPlayer.Energy));
    }

    [Fact]
    public void A_card_that_is_too_dear_unlocks_when_the_energy_arrives()
    {
        using var game = ShowOffer(energy: 5, Yard.Pip, Yard.Mortimer);
        game.RunUntil(() => game.Offer.CardsAreShown);

        // With 5 energy against a price of 6, neither the key nor a click at the card's position
        // may close the offer. The single energy dropped below makes up the difference.
        game.Press(Key.Digit2);
        game.Click(game.Offer.Cards[1].UiRect.Center.XY);
        Assert.True(game.Offer.CardsAreShown);

        game.MissionUI.DropEnergy(Vector3.Zero, 1);
        game.Click(game.Offer.Cards[1]);
        Assert.Equal(Yard.Mortimer, game.Mission.LocalPlayer.SelectedCharacter);
    }

    [Fact]
    public void With_nothing_affordable_the_cheapest_card_can_be_taken()
    {
        using var game = ShowOffer(energy: 1, Prism, Yard.Mortimer, Patch);
        game.RunUntil(() => game.Offer.CardsAreShown);

        // Patch has moved to the front as the cheapest and is the one card left unlocked, so the
        // player is never stuck.
        Assert.Equal([false, true, true], game.Offer.Cards.Select(card => card.IsLocked));
        game.Press(Key.Digit1);
        // The pick must leave 0 energy, not a negative or wrapped amount.
        Assert.Equal((Patch, 0), (game.Mission.LocalPlayer.SelectedCharacter, (int)game.Mission.LocalPlayer.Energy));
    }

    [Fact]
    public void The_reel_is_filled_even_when_no_character_is_affordable()
    {
        using var game = TestGame.Bare();
        List<PlayerCharacter> offer = [Character(Patch), Character(Yard.Mortimer), Character(Prism)];

        // Zero energy leaves no affordable character to fill the reel with, yet it must reach full
        // length and carry the offer in order at indices 7 to 9.
        List<PlayerCharacter> reel = OfferStripController.BuildReel(offer, unlocked: offer, energy: 0);

        Assert.Equal(OfferStripController.ReelLength, reel.Count);
        Assert.Equal(offer, reel[7..10]);
    }

    [Fact]
    public void A_video_adds_energy_and_rerolls_once()
    {
        using var game = Yard.Enter();
        game.RunUntil(() => game.Offer.CardsAreShown);
        int energy = game.Mission.LocalPlayer.Energy;

        game.Click("AddEnergy");
        game.Click("Claim");
        // The old cards have to vanish first, or the next wait would be met by them at once.
        game.RunUntil(() => !game.Offer.CardsAreShown);
        game.RunUntil(() => game.Offer.CardsAreShown);
        game.Run(1f);

        Assert.Equal(energy + 10, game.Mission.LocalPlayer.Energy);
        Assert.True(game.Offer.Offers(Yard.Mortimer));
        Assert.False(game.CanClick("AddEnergy"));
    }

    [Fact]
    public void The_roll_keeps_to_real_time_when_frames_come_slowly()
    {
        using var game = ShowOffer(energy: 20, Yard.Mortimer, Yard.Pip, Prism);
        var slowFrame = TimeSpan.FromSeconds(0.25);

        // Seven frames of 0.25 seconds allow 1.75 seconds at most. A roll that counted frames, or
        // cut long ones short, would still be running.
        for (var frame = 0; frame < 7 && !game.Offer.CardsAreShown; frame++)
        {
            game.Step(slowFrame);
        }

        Assert.True(game.Offer.CardsAreShown);
    }

    [Fact]
    public void The_side_cards_scatter_for_two_seconds_after_the_roll()
    {
        using var game = ShowOffer(energy: 20, Yard.Mortimer, Yard.Pip, Prism);
        game.RunUntil(() => game.Offer.CardsAreShown);
        // Side cards are the active ones that are not part of the offer; cards of the pool that
        // are switched off are passed over.
        var sideCard = Scene.FindAll<CharacterSelectionCardController>(includeInactive: true)
            .First(card => !game.Offer.Cards.Contains(card) && card.SceneObject.ActiveSelf);

        float XAfter(float seconds)
        {
            game.Run(seconds);
            return sideCard.UiRect.AnchoredPosition.X;
        }

        // The calls run from left to right and add up, so the samples lie 1.4, 1.8, 2.3 and 2.8
        // seconds after the roll. The card must still move between the first two and rest between
        // the last two.
        var (late, later, settled, still) = (XAfter(1.4f), XAfter(0.4f), XAfter(0.5f), XAfter(0.5f));

        Assert.NotEqual(late, later);
        Assert.Equal(settled, still);
    }

    [Theory]
    [InlineData(Yard.Pip, 3)]
    [InlineData(Buckler, 1)]
    [InlineData(Buckler, 4)]
    public void A_card_shows_the_health_that_its_bar_shows_in_the_fight(byte id, int power)
    {
        using var game = Yard.Enter(prepareSave: save => save.charPwr[id] = power);
        game.RunUntil(() => game.Offer.CardsAreShown);
        // Without the roll the card can be read straight away.
        game.Offer.Show([Character(id)], game.Mission.LocalCharacterSelected, rollAnimation: false);
        string card = game.Offer.Cards[0].GetComponentsInChildren<Label>().First(label => label.Transform.Parent!.SceneObject.Name == "Health").Text;

        CharacterController live = game.StartRound(id);
        game.Step();

        // The texts are compared, not the numbers, so card and bar must also round alike.
        Assert.Equal(card, live.Healthbar!.Transform.Find("Bar/Total")!.RequireComponent<Label>().Text);
    }

    private static PlayerCharacter Character(byte id) => TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(id)!;

    private static GameDriver ShowOffer(ushort energy, params byte[] ids)
    {
        GameDriver game = Yard.Enter();
        // Waiting for the mission's own offer keeps it from replacing the one shown below.
        game.RunUntil(() => game.Offer.CardsAreShown);
        game.Mission.LocalPlayer.Energy = energy;
        game.Offer.Show([.. ids.Select(Character)], game.Mission.LocalCharacterSelected, rollAnimation: true);
        return game;
    }
}
