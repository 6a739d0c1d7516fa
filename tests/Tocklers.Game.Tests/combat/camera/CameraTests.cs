/*
 * Drives the match camera through a mission on an open square level and checks where it looks, how
 * it shakes and how the screen effect clears. The field initialiser enters the mission before the
 * constructor starts the round, and xUnit builds a new instance for each test.
 */
namespace Tocklers.Game.Tests;

public sealed class CameraTests : IDisposable
{
    private const string OpenRow = ". . . . . . . . . . . . . . .";

    // A square of 30 m with the spawn in its middle.
    private static readonly string Field = $"""
        skipPreview: true
        room:
          kit: worlds/kits/avenue
          grid: ". . . . . . . i_. . . . . . .{Rows(6)}\n. . . . . . . @ . . . . . . .{Rows(7)}"
        """;

    private readonly GameDriver _game = TestGame.InMission(Field, save => save.world = 1);
    private readonly CharacterController _pip;

    public CameraTests() => _pip = _game.StartRound(Yard.Pip);

    private static GameplayCameraController MatchCamera => GameplayCameraController.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_view_follows_the_player_and_leans_towards_the_exit_the_enemy_and_ahead()
    {
        _game.TiltStick(Vector2.UnitY);
        _game.Run(0.5f);
        _game.TiltStick(Vector2.Zero);
        _game.Run(3f);

        var focus = MatchCamera.Transform.Position + MatchCamera.Transform.Forward * 33f;
        Assert.Equal(_pip.Position.X, focus.X, tolerance: 0.05f);
        Assert.Equal(_pip.Position.Z + 5f, focus.Z, tolerance: 0.05f);
    }

    [Fact]
    public void The_view_stops_at_the_edge_of_the_level()
    {
        _game.TiltStick(-Vector2.UnitX);
        _game.Run(7f);

        var corner = MatchCamera.Camera.ViewportPointToRay(new Vector2(0f, 0.9f));
        // Follows the ray through the left border of the picture down to height 0: from a height
        // of 20 with a fall of 0.8 per unit, that is 25 units along.
        Assert.Equal(-22.65f, corner.GetPoint(-corner.Origin.Y / corner.Direction.Y).X, tolerance: 0.1f);
    }

    [Fact]
    public void A_weaker_shake_gives_way_to_a_stronger_one_and_a_pause_ends_it()
    {
        var noise = Scene.Find<CameraNoise>()!;
        MatchCamera.Shake(0.2f, 0.2f);
        // This asks for 60 s, yet the amplitude must be 0 after 2.1 s: the weaker shake is
        // dropped, not kept until the stronger one has run out.
        MatchCamera.Shake(0.1f, 60f);
        _game.Run(0.1f);
        Assert.Equal(0.2f, noise.AmplitudeGain);
        _game.Run(2f);
        Assert.Equal(0f, noise.AmplitudeGain);

        MatchCamera.Shake(0.2f, 60f);
        GameplayTimeController.Instance.Pause(true);
        _game.Step();
        Assert.Equal(0f, noise.AmplitudeGain);
    }

    [Fact]
    public void A_long_rewind_drains_the_picture_and_the_next_round_clears_it()
    {
        _game.Run(15f);
        Assert.Equal(0f, ScreenEffect.CurrentWeight);

        _pip.Kill();
        _game.RunUntil(() => ScreenEffect.CurrentWeight > 0.9f, seconds: 5f);
        _game.StartRound(Yard.Pip);

        Assert.Equal(0f, ScreenEffect.CurrentWeight);
    }

    /// <summary>
    /// Verbatim text keeps the backslash and n as two characters, as the raw string of Field does,
    /// so the row break is left to the parser of the quoted grid value.
    /// </summary>
    private static string Rows(int count) => string.Concat(Enumerable.Repeat($@"\n{OpenRow}", count));
}
