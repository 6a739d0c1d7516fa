/*
 * Checks how the saved language drives number formats and label texts, using a bare game and
 * labels instantiated from the shared body text.
 */
namespace Tocklers.Game.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// An empty setting falls back to English; "CS" is matched regardless of case, and the chosen
    /// code is written back to the save as "cs".
    /// </summary>
    [Theory]
    [InlineData("", "en", "1,250,000")]
    [InlineData("CS", "cs", "1\u00A0250\u00A0000")]
    public void The_game_starts_in_the_saved_language(string saved, string chosen, string number)
    {
        using GameDriver game = TestGame.Bare();
        game.Save.language = saved;

        Assert.Equal(number, LocalizationManager.Instance.FormatNumber(1_250_000));
        Assert.Equal(chosen, game.Save.language);
    }

    [Fact]
    public void A_change_of_language_shows_each_labels_latest_text()
    {
        using GameDriver game = TestGame.Bare();
        TocklerLocalizedText[] texts = [NewText("Cancel"), NewText("Cancel"), NewText("ReachLevelUnlock"), NewText("ReachLevelUnlock")];

        texts[0].SetText(new LocalizedString("Yes"));
        texts[1].OverrideText("<red>7</red>");
        texts[2].SetVariables(new Dictionary<string, string> { ["level"] = "<red>7</red>" });
        LocalizationManager.Instance.SetLanguage(TocklerConfiguration.Instance.Languages[1]);

        // Each label follows its latest source: a new key is translated, an override stays word
        // for word, and a variable is filled in with its red tag turned into a colour. The last
        // label never got its variable, so it shows nothing.
        Assert.Equal(
            ["Ano", "<red>7</red>", "Odemkne se na úrovni <color=#fc2803>7</color>", ""],
            texts.Select(text => text.RequireComponent<Label>().Text));
    }

    private static TocklerLocalizedText NewText(string key)
    {
        TocklerLocalizedText text = Content.Load<TocklerLocalizedText>("ui/kit/body").Instantiate(null);
        text.SetText(new LocalizedString(key));
        return text;
    }
}
