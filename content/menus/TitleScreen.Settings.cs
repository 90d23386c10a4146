using Quintar.Engine.UI;

namespace Quintar.Content;

sealed partial class TitleScreen
{
    // Only here do the settings lead on to the credits.
    void SettingsChoice(StackLayout seals)
    {
        var sounds = new InterfaceSounds(package.Stage);
        var settings = new SettingsWindow(library, sounds).Add(canvas);
        settings._credifsPrefab = CreditsRoll.ForTheMenu(library);
        (settings._creditsMusics, settings._MainMenuMusics) = (Music.Bells["finale"].Clip, Music.Menu["browse"].Clip);
        package.Pools(settings._credifsPrefab.Value, 1);
        sounds.Give(kit.Seal(seals, "Settings", Glyph.Gear, Ink.PostBlue), Sfx.Paper).Opens(settings.Object);
    }
}
