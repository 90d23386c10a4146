/*
 * Checks text lookup, its fallbacks and the filling of placeholders against one small table
 * registered as the localization settings. A LocalizedString tells its subscribers of a new locale
 * during a Step, not inside the call that selects it.
 */
using Quintar.Engine.Localization;

namespace Quintar.Tests.Localization;

public sealed class LocalizerTests : EngineTest
{
    public LocalizerTests()
    {
        // "es-US" is a locale but has no texts here, so it has to borrow "Jugar" from "es". Date
        // exists in English alone.
        var menu = new StringTable { Name = "Menu" }.Add("Play", "en", "Play").Add("Play", "es", "Jugar")
            .Add("Date", "en", "{day}/{Month:00} {0}");
        Assets.Register("settings/LocalizationSettings",
            new LocalizationSettings { Locales = [new("en"), new("es"), new("es-US")], Tables = [menu] });
    }

    [Fact]
    public void Subscriber_hears_the_text_at_once_and_again_after_the_selecting_call_has_returned()
    {
        var (play, heard) = (new LocalizedString("Menu", "Play"), new List<string>());
        play.Changed += heard.Add;
        Localizer.SelectedLocale = new("es-US");
        Assert.Equal(["Play"], heard);

        Step();
        // After unsubscribing, the switch back to English must not be heard.
        play.Changed -= heard.Add;
        Localizer.SelectedLocale = new("en");
        Step();
        Assert.Equal(["Play", "Jugar"], heard);
    }

    /// <summary>
    /// A text missing in Spanish shows the English one, unfilled. A key that the table lacks shows
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Date", "{day}/{Month:00} {0}")]
    [InlineData("Quit", "Quit")]
    public void Missing_string_is_reported_once_and_something_stands_in(string key, string shown)
    {
        Localizer.SelectedLocale = new("es");
        Assert.Equal([shown, shown], [Localizer.Get("Menu", key), Localizer.Get("Menu", key)]);
        AssertLogged($"Menu/{key}");
    }

    [Fact]
    public void Placeholders_take_members_entries_and_positions()
    {
        // Position, object member and dictionary entry are filled in one call, with the format
        // "00" turning 3 into "03".
        Assert.Equal("7/03 x", new LocalizedString("Menu", "Date")
            .Format("x", new { Month = 3 }, new Dictionary<string, int> { ["day"] = 7 }));
        // Placeholders with no matching argument stay as written.
        Assert.Equal("a {1} {b}", Placeholders.Fill("{0} {1} {b}", ["a"]));
    }
}
