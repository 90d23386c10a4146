/*
 * Checks how LanguageEntries chooses a language and what a change of language does to the labels
 * on screen. The constructor registers en, es and ar, in that order, as the settings asset. The
 * tests then call the static methods and read the outcome from Localizer.SelectedLocale, the log
 * or the labels.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

public sealed class LanguageTests : EngineTest
{
    public LanguageTests()
    {
        string[] codes = ["en", "es", "ar"];
        Assets.Register("settings/LanguageEntries",
            new LanguageEntries { Languages = [.. codes.Select(code => new LanguageEntry { local = new(code) })] });
    }

    [Theory]
    [InlineData("en", "es", "ar")]
    [InlineData("ar", "en", "es")]
    [InlineData("fr", "en", "ar")]
    public void Stepping_wraps_round_also_from_an_unlisted_language(string from, string next, string previous)
    {
        // From "fr", which has no index, next gives the first entry and previous the last.
        Assert.Equal((next, previous), (After(LanguageEntries.NextLanguage), After(LanguageEntries.PreviousLanguage)));

        string After(Action step)
        {
            // Set afresh for each step, so that the second does not start where the first ended.
            Localizer.SelectedLocale = new(from);
            step();
            return Localizer.SelectedLocale.Code;
        }
    }

    [Fact]
    public void Unknown_code_selects_the_first_language()
    {
        LanguageEntries.SetLocale("es");
        // Codes are matched by case: "ES" gives index -1, which becomes 0.
        Assert.Equal("en", LanguageEntries.SetLocale("ES").Code);
        Assert.Contains("[Quorvel] SetLocale called - index : -1, fixedIndex : 0. SelectedLocale : en", TakeLogged(LogLevel.Info));
    }

    [Fact]
    public void Entering_and_leaving_arabic_turns_every_text_but_the_credits()
    {
        Label[] labels =
            [NewLabel("Hidden", Alignment.TopRight), NewLabel("Menu", Alignment.Center), NewLabel("CreditsContent", Alignment.Left)];
        // An inactive object's label must be turned as well.
        labels[0].Object.SetActive(false);
        Assert.Equal("TopRight Center Left", After("es"));
        Assert.Equal("TopRight< Center< Left", After("ar"));
        // Leaving Arabic sends right-aligned text to the left, even the label that began as
        // TopRight.
        Assert.Equal("TopLeft Center Left", After("en"));

        string After(string code)
        {
            LanguageEntries.OnUpdateLocale(LanguageEntries.SetLocale(code));
            return string.Join(' ', labels.Select(label => $"{label.Alignment}{(label.RightToLeft ? "<" : "")}"));
        }
    }

    static Label NewLabel(string parent, Alignment alignment) =>
        new SceneObject("Text", new SceneObject(parent).Transform).Add(new Label { Alignment = alignment });
}
