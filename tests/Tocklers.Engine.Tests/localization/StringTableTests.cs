/*
 * Looks up texts in Czech and lists the faults of two string files with planted mistakes.
 */
namespace Tocklers.Engine.Tests;

public sealed class StringTableTests
{
    [Fact]
    public void Texts_follow_the_locale_fall_back_to_english_and_faults_name_their_line()
    {
        using var engine = new TestEngine(
            ("strings/a.yaml", "Hello: { en: 'Hi {name}{mark}', cs: 'Ahoj {name}{mark}' }\nBye: { en: Bye }"),
            ("strings/b.yaml", "Hello: { en: Hi, cs: Ahoj }\nRound: { en: 'Round {n}', cs: Kolo }"));

        StringTable.SelectLocale("cs");

        // Filling is done in one pass: a {mark} that arrives as a value stays text, as does a
        // placeholder without a value.
        Assert.Equal("Ahoj {mark}{mark}", new LocalizedString("Hello", new Dictionary<string, string> { ["name"] = "{mark}" }).Text);
        Assert.Equal("Bye", StringTable.Get("Bye"));
        // Bye lacks a Czech text, Hello is defined twice, and Round loses its {n} in Czech.
        Assert.Equal(["strings/a.yaml:2", "strings/b.yaml:1", "strings/b.yaml:2"], StringTable.FindFaults().Select(f => f.Message.Split(": ")[0]));
    }
}
