/*
 * Checks the showroom, where a character is tried out on dummies. Try opens the character's page
 * in the menu, clicks Try and waits one second beyond the spawn, so the tests begin with a live
 * character. They then cover death and return, the way back to the menu, harm to the dummies and
 * their lasting destruction.
 */
namespace Tocklers.Game.Tests;

public sealed class ShowroomTests
{
    private static List<DummyController> Dummies => Scene.FindAll<DummyController>();

    public static TheoryData<byte> Playable => [1, 2, 3, 4, 5, 7, 9, 10, 11, 14, 16, 17, 22];

    [Fact]
    public void A_character_is_shot_by_the_far_dummies_comes_back_and_leaves_to_its_detail_panel()
    {
        using GameDriver game = Try(2);
        CharacterController first = game.LiveCharacter!;

        game.Hold(Key.W);
        game.RunUntil(() => game.LiveCharacter == null);
        game.Release(Key.W);
        // The character is still gone after 2.8 seconds and back after 3.2, so the return takes
        // about 3. It is a new object, and a controller kept from before must not be used.
        game.Run(2.8f);
        Assert.Null(game.LiveCharacter);
        game.Run(0.4f);
        Assert.NotEqual(first, game.LiveCharacter);
        Assert.True(Vector3.Distance(game.LiveCharacter!.Position, GameplayController.Instance.GetSpawnPosition()) < 0.1f);

        game.Press(Key.Escape);
        game.RunUntil(() => game.CanClick("Try"));
        game.Run(1f);
        Assert.Equal(MetaGame.Character(2), game.Menu.CharacterDetail.Character);
        Assert.Equal(MenuSceneController.MenuPanel.CHARACTERS, game.Menu.CurrentPanel);
        Assert.Null(ActivityManager.Instance.CurrentCharacter);
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void Every_character_can_hurt_a_dummy_with_its_weapon_or_its_ability(byte id)
    {
        using GameDriver game = Try(id);
        DummyController dummy = Dummies[0];

        // The condition also steers: each check points the stick at the dummy and lets go within 3
        // units, so the character stands close by when the skill is used.
        game.RunUntil(() =>
        {
            Vector2 way = (dummy.Position - game.LiveCharacter!.Position).XZ;
            game.TiltStick(way.Length() > 3f ? way.Normalized : Vector2.Zero);
            return way.Length() <= 3f;
        });
        game.Press(Key.Space);
        game.Run(5f);

        // Harm to any dummy counts, as a shot or ability may hit another than the one approached.
        Assert.Contains(Dummies, hit => hit.HealthController.Health < hit.HealthController.MaxHealth);
    }

    [Fact]
    public void A_dummy_that_is_broken_stays_broken()
    {
        using GameDriver game = Try(2);

        // One blow of 750 breaks all six. Over the next 40 seconds none may revive, and the round
        // index must stay at 1.
        Dummies.ForEach(dummy => dummy.ApplyDamage(game.LiveCharacter!, 750f));
        game.Run(40f);

        Assert.Equal(6, Dummies.Count(dummy => dummy.State == EntityState.DEAD));
        Assert.Equal(1, GameplayController.Instance.RoundIndex);
    }

    private static GameDriver Try(byte id)
    {
        GameDriver game = TestGame.InMenu(save => save.charPwr[id] = 1);
        game.Menu.GoToCharacter(MetaGame.Character(id));
        game.Click("Try");
        game.RunUntil(() => game.LiveCharacter != null);
        game.Run(1f);
        return game;
    }
}
