/*
 * Plays the real game in its own process on a virtual display, and judges it by the colours on
 * screen, the sound it writes, its exit code and its error output. Click positions come from a
 * windowless GameDriver of the same size. Each test has a home folder of its own, as xUnit creates
 * the class anew for every test. GameDriver works on static state, so the class joins the
 * InProcessGame collection.
 */
namespace Tocklers.Desktop.Tests;

[Collection(nameof(InProcessGame))]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A share of the screen's 405 x 720 pixels: 0.01 is 2916 of them.
    /// </summary>
    private const float ButtonShare = 0.01f;
    /// <summary>
    /// Sample levels, where 1 is full scale. The gap up to Audible keeps faint noise from passing
    /// as a click.
    /// </summary>
    private const float Quiet = 0.01f;
    private const float Audible = 0.1f;

    private readonly string _home = Directory.CreateTempSubdirectory("tocklers-window-").FullName;

    [LinuxFact]
    public void A_new_player_clicks_through_to_the_first_mission_hearing_the_buttons_and_is_let_straight_back_in()
    {
        var (slider, confirm, guest) = FindControls();
        var sound = new SoundFile(Path.Combine(_home, "sound.raw"));
        // Has to happen before the game starts, so that it finds the preferences in place.
        TurnTheMusicOff();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(_home, display, sound.Environment);

        // Waiting for a second of sound as well makes sure that the silence checked below was
        // really recorded.
        game.WaitUntil(() => ShowsSplash(display) && sound.Seconds > 1f, "the splash screen");
        Assert.True(display.Share(IsConfirmGreen) < ButtonShare);
        game.WaitUntil(() => display.Share(IsConfirmGreen) > ButtonShare, "the confirm button to light up", () => display.Click(slider));
        Assert.True(sound.LoudestSince(0) < Quiet, "Something was heard before any button was pressed.");
        // Taken before the click, so that only sound written from here on can count as the
        // button's.
        var beforeConfirm = sound.Length;
        display.Click(confirm);
        game.WaitUntil(() => sound.LoudestSince(beforeConfirm) > Audible, "the confirm button's click");
        // Both buttons are pressed in every round, since one press may come while a panel is still
        // moving.
        game.WaitUntil(() => display.Share(IsWarm) > 0.15f && !ShowsSplash(display), "the wooden workbench", () =>
        {
            display.Click(confirm);
            display.Click(guest);
        });

        var (exitCode, errors) = game.Close();
        Assert.Equal((0, ""), (exitCode, SoundFile.WithoutDriverNotice(errors)));

        // The same home with no nudge: the workbench has to appear without a single click.
        using var again = new GameProcess(_home, display, ("SDL_AUDIO_DRIVER", "dummy"));
        again.WaitUntil(() => display.Share(IsWarm) > 0.15f && !ShowsSplash(display), "the workbench again, with nothing asked");
        Assert.Equal((0, ""), again.Close());
        // The data folder serves one game at a time, so this one opens only after the process has
        // closed. An age other than 0 shows that the choice was saved.
        using var nextDay = new GameDriver(new GameOptions { DataFolder = GameProcess.DataFolder(_home) });
        Assert.NotEqual(0, nextDay.Save.age);
    }

    [LinuxFact]
    public void A_second_game_on_the_same_data_folder_says_so_and_leaves_the_first_alone()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(_home, display, ("SDL_AUDIO_DRIVER", "none"));
        first.WaitUntil(() => ShowsSplash(display), "the splash screen");

        using var second = new GameProcess(_home, display);

        // The second game must end by itself with code 1, and the first must still close with 0
        // and no errors.
        Assert.Equal((1, $"Tocklers is already running with the data folder {GameProcess.DataFolder(_home)}."), second.WaitForExit());
        Assert.Equal((0, ""), first.Close());
    }

    [LinuxFact]
    public void Without_a_display_the_game_says_so()
    {
        using var game = new GameProcess(_home, display: null);

        Assert.Equal((1, GameWindow.NoDisplayMessage), game.WaitForExit());
    }

    [LinuxFact]
    public void Without_OpenGL_the_game_says_so()
    {
        using var display = new VirtualDisplay();
        // Makes Mesa report OpenGL 2.1, which the game has to refuse.
        using var game = new GameProcess(_home, display, ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        Assert.Equal((1, GameWindow.NoOpenGlMessage), game.WaitForExit());
    }

    [LinuxFact]
    public void A_window_larger_than_the_driver_can_draw_is_refused_in_a_sentence()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(_home, display, (100_000, 100_000));

        var (code, message) = game.WaitForExit();

        Assert.Equal(1, code);
        // The largest size depends on the driver, so the pattern leaves the numbers open.
        Assert.Matches(@"^Tocklers can't open a window of 100000x100000: .* at most \d+x\d+ pixels\.$", message);
    }

    /// <summary>
    /// Left to itself, the software driver would start a thread for every core to fill pictures in with. It starts no more than a
    /// most of its own, whatever it is told, so on a machine of many cores it may start fewer than two thirds.
    /// </summary>
    [LinuxFact]
    public void The_software_driver_fills_in_with_two_thirds_of_the_cores_unless_the_player_says_how_many()
    {
        using var display = new VirtualDisplay();
        Assert.InRange(RasteriserThreadsOfAGame(display, setting: null), 1, RasteriserThreads.For(Environment.ProcessorCount));
        Assert.Equal(3, RasteriserThreadsOfAGame(display, setting: "3"));
    }

    /// <summary>
    /// Runs after the test's own using declarations have ended the games, so none is still writing
    /// here.
    /// </summary>
    public void Dispose() => Directory.Delete(_home, recursive: true);

    // The splash plays music, which would drown out the click of a button.
    private void TurnTheMusicOff()
    {
        Directory.CreateDirectory(GameProcess.DataFolder(_home));
        File.WriteAllText(Path.Combine(GameProcess.DataFolder(_home), "preferences.json"), """{"Music_Volume":"0"}""");
    }

    private int RasteriserThreadsOfAGame(VirtualDisplay display, string? setting)
    {
        using var game = new GameProcess(_home, display, (RasteriserThreads.Setting, setting));
        game.WaitUntil(() => ShowsSplash(display), "the splash screen");
        // Counted only once the splash shows, when the driver has drawn and its threads exist.
        var threads = game.ThreadsNamed("llvmpipe-");
        // The game must be gone before the next call starts another on the same home.
        Assert.Equal(0, game.Close().ExitCode);
        return threads;
    }

    /// <summary>
    /// More than 60% of the screen must be clearly bluer than green.
    /// </summary>
    private static bool ShowsSplash(VirtualDisplay display) => display.Share(color => color.B > color.G + 0.1f) > 0.6f;

    /// <summary>
    /// For example, (0.2, 0.8, 0.4) passes, as 0.8 is above both 0.5 and 0.55.
    /// </summary>
    private static bool IsConfirmGreen(Color color) => color.G > color.R + 0.3f && color.G > color.B + 0.15f;

    private static bool IsWarm(Color color) => color.R > color.B + 0.1f;

    /// <summary>A windowless game of the same size tells where the controls lie.</summary>
    private static (Vector2 Slider, Vector2 Confirm, Vector2 Guest) FindControls()
    {
        // The size must match the display's, or the positions would miss the controls in the real
        // window.
        using var game = new GameDriver(new GameOptions { Size = VirtualDisplay.Size });
        game.ChooseAge();
        // Each step leaves the pointer on the control it used, so the position has to be read
        // before the next step moves it.
        var slider = Input.PointerPosition;
        game.Click("Confirm");
        var confirm = Input.PointerPosition;
        game.Click("SignIn/Guest");
        return (slider, confirm, Input.PointerPosition);
    }
}
