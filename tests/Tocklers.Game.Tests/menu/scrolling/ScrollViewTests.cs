/*
 * Exercises the vertical scroll list on a bare game without a menu: pulling past the end, coasting
 * after a flick, the wheel and jumps to a row. xUnit builds a new instance for each test, so the
 * constructor gives each its own game and list, and Dispose ends that game. The expected numbers
 * depend on the row count and height set here.
 */
namespace Tocklers.Game.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private const int Rows = 10;
    private const float RowHeight = 500f;

    private readonly GameDriver _game = TestGame.Bare();
    private readonly TocklerMenuVerticalScrollRect _list;

    public ScrollViewTests()
    {
        Transform canvas = Content.Load<SceneObject>("ui/kit/canvas").Instantiate().Transform;
        _list = Content.Load<TocklerMenuVerticalScrollRect>("ui/kit/scroll-list").Instantiate(canvas);
        for (int i = 0; i < Rows; i++)
        {
            Content.Load<UiRect>("ui/kit/button").Instantiate(_list.Content.Transform).Height = RowHeight;
        }

        // One step lets the new rows be laid out before a test reads positions.
        _game.Step();
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back()
    {
        _game.Drag(new Vector2(270f, 800f), new Vector2(270f, 400f));
        Assert.InRange(_list.Content.AnchoredPosition.Y, -450f, -200f);

        _game.Run(2f);

        Assert.Equal(0f, _list.Content.AnchoredPosition.Y, tolerance: 0.1f);
        Assert.Equal(0f, _list.Velocity);
    }

    [Fact]
    public void A_flick_coasts_on_and_slows_down()
    {
        _game.Drag(new Vector2(270f, 300f), new Vector2(270f, 400f));
        float released = _list.Velocity;

        _game.Run(1f);

        Assert.InRange(released, 500f, 1300f);
        // Speed falls to 0.135 of itself in one second, so a release at 1000 leaves 135.
        Assert.Equal(released * 0.135f, _list.Velocity, tolerance: 1f);
    }

    [Fact]
    public void The_wheel_and_a_jump_move_the_list_as_far_as_its_ends_allow()
    {
        // Two notches move the content by 260, so one is worth 130.
        _game.Scroll(Screen.Size / 2f, notches: -2f);
        Assert.Equal(260f, _list.Content.AnchoredPosition.Y, tolerance: 0.1f);

        UiRect middleRow = _list.Content.Transform.Children[Rows / 2].UiRect;
        _list.ScrollTo(middleRow, alignment: 0.5f);
        Assert.Equal(Screen.Height / 2f, middleRow.Center.Y, tolerance: 0.1f);

        // The last row brings the list to its end, where the normalized position is 0.
        _list.ScrollTo(_list.Content.Transform.Children[^1].UiRect);
        Assert.Equal(0f, _list.VerticalNormalizedPosition, tolerance: 0.001f);
    }

    public void Dispose() => _game.Dispose();
}
