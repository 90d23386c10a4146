using Quintar.Engine.Localization;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Platform;

public sealed partial class QuorvelManager
{
    SettingsSavedData.SettingsData Settings =>
        _persistentDataSystem.GetSavedData<SettingsSavedData>(PersistentDataSystem.PathMode.COMMON).settingsData;

    /// <summary>The language of the player's profile; null, with the reason in the log, when it cannot be had.</summary>
    public string? GetPlayerLocale()
    {
        var result = QuorvelGamesSdk.Instance.ProfilesApi.GetCurrentProfile();
        if (result is null) LogError("Fetching Current Profile failed.");
        else if (result.Error is { code: not 0 } error) LogError($"Error while fetching Current Profile: {error.message}.");
        else if (result.Data is null) LogError("Current Profile is null.");
        return result?.Data?.PreferredLanguage;
    }

    /// <summary>The profile's language as one of the game's codes, where there is one that suits it.</summary>
    public string GetEngineLocaleNameFromQuorvelCurrent()
    {
        var preferred = GetPlayerLocale();
        var code = preferred switch
        {
            null or "" => "en",
            ['e', 's', _, ..] => "es-US",
            "pt" => "pt-BR",
            _ => preferred,
        };
        Log($"[Language] QUORVEL LANGUAGE CODE : quorvelLocaleName : {preferred} - result : {code}");
        return code;
    }

    /// <summary>Bound to a localised label on the manager's object, which hears of every change of language.</summary>
    public void OnUpdateLocalizaedStringEvent() => LanguageEntries.OnUpdateLocale(Localizer.SelectedLocale);

    void OnScenePackageLoaded(ScenePackage package)
    {
        if (Localizer.SelectedLocale.Code == LanguageEntries.RightToLeftCode) LanguageEntries.SetAllTextsToRTL(true);
        StartPackageTelemetry(package);
    }

    bool ProfileLanguageDiffers()
    {
        var saved = Settings;
        Log($"Will change local from Quorvel's choice : {!saved.hasChangedLanguage}");
        if (saved.hasChangedLanguage) return false;
        var wanted = GetEngineLocaleNameFromQuorvelCurrent();
        if (wanted == saved.languageLocalCode) return false;
        Log($"Changing local from Quorvel's choice : {wanted}. Was previously : {saved.languageLocalCode}");
        return true;
    }
}
