/*
 * Drives the movement joystick, skill key, gamepad, skip button and health bars in a running
 * mission, and checks what they do to the character and the clock. Each test enters its own yard
 * mission and feeds it pointer, key or stick input, with StartRound supplying the live character
 * to measure. Run, Step and RunUntil advance the game between an input and its check.
 * MovementJoystickController.Input and MatchClock are read statically, so the game must be
 * disposed before another test relies on them.
 */
namespace Tocklers.Game.Tests;

public sealed class ControlsTests
{
    [Theory]
    [InlineData(35f, 0.5f)]
    [InlineData(140f, 1f)]
    public void The_joystick_follows_the_drag_up_to_its_rim(float pixels, float deflection)
    {
        // Half deflection at 35 pixels puts the rim at 70 on a linear scale, so a drag of 140 has
        // to be clamped to 1.
        using var game = Yard.Enter();
        CharacterController hero = game.StartRound(Yard.Pip);
        Vector3 start = hero.Position;

        game.Post(InputEventKind.PointerDown, new Vector2(200f, 300f));
        // Only the pointer's Y grows, which must give a positive Input.Y and carry the hero
        // towards positive Z.
        game.Post(InputEventKind.PointerMove, new Vector2(200f, 300f + pixels));
        game.Run(0.5f);
        Assert.Equal(deflection, MovementJoystickController.Input.Y, precision: 3);
        Assert.True(hero.Position.Z > start.Z + 0.5f);

        game.Post(InputEventKind.PointerUp);
        game.Step();
        Assert.Equal(Vector2.Zero, MovementJoystickController.Input);
    }

    [Fact]
    public void A_key_held_through_a_rewind_moves_the_next_character()
    {
        using var game = Yard.Enter();
        game.Hold(Key.A);
        game.LoseRound();
        // The lost round blanks the input although A is still down. The key is not pressed again,
        // so the next character moves only if the held state outlives the rewind.
        Assert.Equal(Vector2.Zero, MovementJoystickController.Input);

        CharacterController hero = game.StartRound(Yard.Pip);
        float startX = hero.Position.X;
        game.Run(0.5f);

        Assert.True(hero.Position.X < startX - 1f);
    }

    [Fact]
    public void The_skill_key_casts_and_the_button_comes_back_after_the_cooldown()
    {
        using var game = Yard.Enter();
        CharacterController hero = game.StartRound(Yard.Mortimer);
        // Waiting until the button can be clicked means that its later refusal comes from the cast
        // and not from a skill that was not ready.
        game.RunUntil(() => game.CanClick("Skill"));

        game.Press(Key.Space);
        Assert.False(game.CanClick("Skill"));

        game.RunUntil(() => game.CanClick("Skill"), seconds: 30f);
        Assert.True(hero.ActiveAbility!.CanBeCasted());
    }

    [Fact]
    public void A_pad_alone_reads_picks_fights_pauses_and_gives_up()
    {
        // Two rounds let the first death lead to another offer and the second one fail the
        // mission, which brings up GiveUp.
        using var game = Yard.Enter(rounds: 2);
        game.MissionUI.Narrator.ShowMessages([LocalizationManager.Instance.GetStringReference("OK")], null, NarratorType.NOVA, dim: true);
        game.Run(3f);
        // The same pad button closes the message here and casts the skill later, so its meaning
        // depends on what is on screen.
        game.Press(Key.PadSouth);
        game.Step(3);
        game.Press(Key.PadWest);
        game.RunUntil(() => game.LiveCharacter != null, seconds: 2f);

        game.Press(Key.PadStart);
        game.Run(0.5f);
        Assert.True(MatchClock.IsPaused);
        game.Press(Key.PadStart);
        game.Run(0.5f);
        Assert.False(MatchClock.IsPaused);

        game.Mission.KillPlayer();
        CharacterController hero = game.StartRound(Yard.Mortimer);
        float startX = hero.Position.X;
        game.TiltStick(-Vector2.UnitX);
        game.Run(0.5f);
        game.RunUntil(() => game.CanClick("Skill"));
        game.Press(Key.PadSouth);
        Assert.True(hero.Position.X < startX - 1f && !hero.ActiveAbility!.CanBeCasted());
        Assert.Equal("A", game.MissionUI.UiControls.SkillButton.Transform.Find("Key")!.GetComponentInChildren<Label>()!.Text);

        game.Mission.KillPlayer();
        game.RunUntil(() => game.CanClick("GiveUp"));
        game.Press(Key.PadEast);
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu);
    }

    [Fact]
    public void The_skip_button_takes_back_only_its_own_speed_up()
    {
        using var game = Yard.Enter(seconds: 20, prepareSave: save => save.missionsCompletedCount = 9);
        game.StartRound(Yard.Pip);
        game.RunUntil(() => MatchClock.IsRewinding);
        game.StartRound(Yard.Pip);
        game.Run(1f);
        SkipTimeButtonController button = Scene.Find<SkipTimeButtonController>()!;

        game.Post(InputEventKind.PointerDown, button.UiRect.Center.XY);
        game.Run(1f);
        Assert.InRange(MatchClock.TimeScale, 1.5f, 3f);
        game.Post(InputEventKind.PointerUp, button.UiRect.Center.XY);
        game.Step();
        Assert.Equal(1f, MatchClock.TimeScale);

        // The second release has no press before it. If it simply reset the clock to 1, it would
        // wipe out the 0.3 that something else had set.
        GameplayTimeController.Instance.SetTimeScale(0.3f);
        button.OnPointerUp(new PointerEvent());
        Assert.Equal(0.3f, MatchClock.TimeScale);
    }

    [Fact]
    public void An_enemy_shows_its_health_bar_from_its_first_wound_until_that_is_rewound()
    {
        using var game = Yard.Enter();
        CharacterController hero = game.StartRound(Yard.Pip);
        CharacterController enemy = game.Enemies[0];
        game.Run(3f);
        // The pairs hold hero first, enemy second: an unhurt hero has a bar, an unhurt enemy has
        // none.
        Assert.Equal((true, false), (hero.Healthbar!.IsActiveAndEnabled, enemy.Healthbar!.IsActiveAndEnabled));

        enemy.ApplyDamage(hero, 5f);
        game.Step(2);
        Assert.True(enemy.Healthbar.IsActiveAndEnabled);

        game.Mission.KillPlayer();
        game.RunUntil(() => game.Offer.CardsAreShown);
        Assert.Equal((false, false), (hero.Healthbar.IsActiveAndEnabled, enemy.Healthbar.IsActiveAndEnabled));
    }

    [Fact]
    public void A_hit_flashes_the_bar_grey_and_fades_every_channel()
    {
        using var game = Yard.Enter();
        CharacterController hero = game.StartRound(Yard.Pip);
        var flash = hero.Healthbar!.Transform.Find("Bar/Flash")!.GetComponent<Image>()!;
        game.Run(1f);

        hero.ApplyDamage(game.Enemies[0], 5f);
        game.Step();
        Assert.True(flash.Enabled);
        var start = flash.Color;
        game.Run(0.14f);

        // Red must equal alpha both at the start and 0.14 seconds later. A fade of alpha alone
        // would leave red above 0.4 while alpha fell below 0.3.
        Assert.Equal(start.R, start.A, 1e-5f);
        Assert.InRange(start.A, 0.4f, 0.45f);
        Assert.Equal(flash.Color.R, flash.Color.A, 1e-5f);
        Assert.InRange(flash.Color.A, 0.15f, 0.3f);
    }
}
