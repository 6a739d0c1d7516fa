/*
 * Checks which button a click, a drag or a key reaches on small canvases written in YAML. Each
 * test builds a TestScreen and sends input through it, which also steps the engine, then reads the
 * recorded button names or the state of a component. Points are in pixels while layout sizes are
 * in units of half a pixel.
 */
namespace Tocklers.Engine.Tests;

public sealed class PointerTests
{
    private static readonly Vector2 Middle = new(270f, 480f);

    /// <summary>
    /// Cover is written after Ok and so lies over it. Click and key must agree: Ok is recorded
    /// twice when reached, and no button at all otherwise, not even the one inside a cover. The
    /// clipped image leaves the middle free because it shows only in a strip 10 units high at the
    /// top.
    /// </summary>
    [Theory]
    [InlineData("{ Label: { text: Hello } }", true)]
    [InlineData("{ Image: {} }", false)]
    [InlineData("{ Image: { raycastTarget: false } }", true)]
    [InlineData("{ CanvasGroup: { blocksRaycasts: false }, children: { Inner: { Image: {} } } }", true)]
    [InlineData("{ CanvasGroup: { interactable: false }, children: { Inner: { Button: { shortcut: [Enter] } } } }", false)]
    [InlineData("{ UiRect: { anchor: top, size: 10 }, Clip: {}, children: { Inner: { UiRect: { anchor: window }, Image: {} } } }", true)]
    [InlineData("{ Slider: { interactable: false } }", true)]
    public void Clicks_and_keys_reach_a_button_under_the_same_covers(string cover, bool reached)
    {
        using var screen = new TestScreen($"Ok: {{ UiRect: {{ size: 200 }}, Button: {{ shortcut: [Enter] }} }}\nCover: {cover}");

        screen.Click(Middle);
        screen.Press(Key.Enter);

        Assert.Equal(reached ? ["Ok", "Ok"] : [], screen.Clicks);
        Assert.Equal(reached, UiInput.ReachableButtons().Count == 1);
    }

    [Fact]
    public void A_key_presses_only_the_topmost_of_its_buttons()
    {
        using var screen = new TestScreen("""
            Pause: { UiRect: { anchor: top, size: 200 }, Button: { shortcut: [Escape] } }
            Close: { UiRect: { size: 200 }, Button: { shortcut: [Escape] } }
            """);

        // The two buttons do not overlap, so order alone decides: Close is written later and
        // counts as the topmost.
        screen.Press(Key.Escape);

        Assert.Equal(["Close"], screen.Clicks);
    }

    [Fact]
    public void A_press_is_no_click_once_it_leaves_the_button_or_drags_what_holds_it()
    {
        using var screen = new TestScreen("""
            Track:
              Slider: { maxValue: 540 }
              children: { Card: { UiRect: { size: 600 }, Button: {} } }
            Lone: { UiRect: { anchor: top, size: 200 }, Button: {} }
            """);

        // Pressed on Lone and released over Card, which clicks neither.
        screen.Drag(new Vector2(270f, 950f), Middle);
        // Sixty pixels are enough to turn the press on Card into a drag of the slider around it,
        // whose value follows the pointer to 270 + 60 = 330.
        screen.Drag(Middle, Middle + new Vector2(60f, 0f));
        Assert.Empty(screen.Clicks);
        Assert.Equal(330f, screen["Track"].RequireComponent<Slider>().Value, tolerance: 0.01f);

        // Four pixels are too few for a drag, so the press still counts as a click.
        screen.Drag(Middle, Middle + new Vector2(4f, 0f));
        Assert.Equal(["Card"], screen.Clicks);
    }

    [Fact]
    public void A_focused_field_takes_the_keys_that_would_press_buttons()
    {
        using var screen = new TestScreen("""
            Skip: { Button: { shortcut: [Space] } }
            Name:
              UiRect: { size: [600, 100] }
              TextField: { label: $self, caret: $Caret, maxLength: 5, password: true }
              Label: {}
              children: { Caret: { UiRect: { anchor: left, size: 4 } } }
            """);

        screen.Click(Middle);
        // The line break is dropped and maxLength cuts the rest, which leaves "abcde".
        screen.Send(new InputEvent(InputEventKind.Text, Text: "ab\ncdefg"));
        // Left puts the caret before the e, Backspace takes the d, Home and Delete take the a:
        // "bce" with the caret in front. Space as a key down adds no text.
        screen.Press(Key.Space, Key.Left, Key.Backspace, Key.Home, Key.Delete);
        screen.Send(new InputEvent(InputEventKind.Text, Text: "ž"));

        Assert.Equal("žbce", screen["Name"].RequireComponent<TextField>().Text);
        Assert.Equal("••••", screen["Name"].RequireComponent<Label>().Text);
        Assert.Empty(screen.Clicks);
    }
}
