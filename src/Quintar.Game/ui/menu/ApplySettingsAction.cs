using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.UI;

/// <summary>Puts the saved quality, volumes and language into effect.</summary>
public sealed class ApplySettingsAction : InstantAction
{
    /// <summary>Until the player has chosen a language, that of their profile is used.</summary>
    public static void Apply(GameLoop gameLoop)
    {
        var settings = Saves.Settings.settingsData;
        Quality.Level = settings.battery ? 0 : 1;
        gameLoop.SetMusicVolume(settings.musicVolume);
        gameLoop.SetSFXVolume(settings.sfxVolume);
        gameLoop.SetVOVolume(settings.voVolume);
        LanguageEntries.SetLocale(settings.hasChangedLanguage
            ? settings.languageLocalCode
            : ServiceProvider.GetService<QuorvelManager>()?.GetEngineLocaleNameFromQuorvelCurrent());
    }

    protected override void Perform(GameLoop gameLoop) => Apply(gameLoop);
}
