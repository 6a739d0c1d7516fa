/*
 * Checks the settings dialog and what hangs on it: volume, vibration, language, account deletion,
 * support mail, web links and the social page reward. OpenSettings brings a game to the open
 * dialog for the tests that start there. Effects outside the game are read from the simulated
 * host, which records the addresses it was asked to open, and lasting effects from the save.
 */
namespace Tocklers.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Volume_vibration_and_language_apply_at_once_and_outlast_a_restart()
    {
        using GameDriver game = OpenSettings();

        // The drag ends in the screen corner, far beyond the slider, which pulls it to zero. Music
        // ends at 0 and sound effects stay at 1, so one slider must not move the other.
        game.Drag(Scene.Find<AudioVolumeSliderController>()!.GetComponentInChildren<Slider>()!.UiRect.Center.XY, Vector2.Zero);
        game.Click("Switch");
        game.Click("Choose");
        game.Click("cs");
        // The Czech title is looked for before the restart, to prove that the open dialog is
        // translated at once.
        Assert.Contains(game.Menu.SettingsDialog.GetComponentsInChildren<Label>(), label => label.Text == "Nastavení");

        game.Restart();
        game.EnterMenu();
        Assert.Equal((0f, 1f), (AudioManager.Instance.GetMusicVolume(), AudioManager.Instance.GetSfxVolume()));
        Assert.Equal((false, "cs"), (game.Save.vibrations, game.Save.language));
    }

    [Fact]
    public void Deleting_the_account_starts_over_only_when_confirmed()
    {
        using GameDriver game = OpenSettings();
        // The 77 coins mark the old save: they must survive Cancel and be gone after Confirm.
        game.Save.sc = 77;

        game.Click("Delete");
        game.Click("Cancel");
        Assert.Equal(77, game.Save.sc);

        game.Click("Delete");
        game.Click("Confirm");
        game.RunUntil(() => Scene.Find<AgeSelectionDialogController>() != null);
        Assert.Equal((0, 0), (game.Save.sc, game.Save.missionsCompletedCount));
    }

    [Fact]
    public void The_support_mail_is_percent_encoded_and_names_the_account()
    {
        using GameDriver game = OpenSettings();

        game.Click("Support");
        // The address itself holds a question mark, an equals sign and slashes. They must come out
        // as %3F, %3D and %2F, or the text after the question mark would become a field of the
        // mail.
        App.OpenMail("a@b.c?attach=/etc/passwd", "s", "b");

        Assert.EndsWith(
            $"?subject=Tocklers%20Support%20Player_{game.Save.pid}&body=Describe%20what%20you%20need%20help%20with%3A",
            game.Host.OpenedUrls[0]);
        Assert.Equal("mailto:a@b.c%3Fattach%3D%2Fetc%2Fpasswd?subject=s&body=b", game.Host.OpenedUrls[1]);
    }

    /// <summary>
    /// The toast gives the address in both cases, and only its first sentence depends on whether
    /// the host can open links.
    /// </summary>
    [Theory]
    [InlineData(true, "No mail program came up? Write to ")]
    [InlineData(false, "There is no mail program to open. Write to ")]
    public void Writing_to_support_shows_the_address_whether_or_not_a_mail_program_opens(bool canOpen, string said)
    {
        using GameDriver game = OpenSettings();
        game.Host.CanOpenUrls = canOpen;

        game.Click("Support");

        string toast = game.Menu.ToastMessageController!.Transform.Find("Text")!.RequireComponent<Label>().Text;
        Assert.Equal(said + RemoteConfigManager.Instance.GetStringValue(RemoteConfigManager.SUPPORT_EMAIL), toast);
    }

    /// <summary>
    /// The scheme decides, whatever its letter case: http and https pass, while files, bare paths,
    /// network shares and mailto are refused. Support mail goes through OpenMail instead.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData(@"\\host\share\run.exe", false)]
    [InlineData("calc.exe", false)]
    [InlineData("mailto:a@b.c", false)]
    public void Only_web_links_reach_the_system(string link, bool opened)
    {
        using GameDriver game = TestGame.Bare();

        App.OpenUrl(link);

        Assert.Equal(opened, game.Host.OpenedUrls.Count > 0);
    }

    [Fact]
    public void A_social_page_pays_once_even_if_pressed_twice_and_closed_at_once()
    {
        using GameDriver game = TestGame.InMenu(save =>
        {
            save.world = 1;
            save.missionsCompletedCount = save.missionRewardStartedIndex = save.missionRewardClaimedIndex = 12;
        });

        game.Click("Right/Socials");
        game.Click("Discord/Visit");
        game.Click("Discord/Visit");
        // Escape closes the dialog while the reward is still due, and the six seconds let it
        // arrive. Paying for both presses would give 400 coins instead of 200.
        game.Press(Key.Escape);
        game.Run(6f);

        Assert.Equal(200, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT));
        Assert.Equal((true, false), (game.Save.discordRewardTaken, game.Save.instagramRewardTaken));
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static GameDriver OpenSettings()
    {
        GameDriver game = TestGame.InMenu();
        game.Click("Right/Settings");
        game.Run(0.5f);
        return game;
    }
}
