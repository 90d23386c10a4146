namespace Quintar.Kernel;

/// <summary>
/// A saved value in the preference store. Every assignment flushes the store, so keep these for settings that rarely change.
/// </summary>
public abstract class SavedPlayerData<T>(string key, T defaultValue, SavedType<T>.SaveDelegate save, SavedType<T>.LoadDelegate load)
    : SavedType<T>(key, defaultValue, save, load)
{
    protected override void CommitSave() => Preferences.Save();
}

public sealed class SavedBool(string key, bool defaultValue) : SavedPlayerData<bool>(
    key, defaultValue, (name, on) => Preferences.SetInt(name, on ? 1 : 0), (name, on) => Preferences.GetInt(name, on ? 1 : 0) == 1);

public sealed class SavedInt(string key, int defaultValue)
    : SavedPlayerData<int>(key, defaultValue, Preferences.SetInt, Preferences.GetInt);

public sealed class SavedFloat(string key, float defaultValue)
    : SavedPlayerData<float>(key, defaultValue, Preferences.SetFloat, Preferences.GetFloat);

public sealed class SavedString(string key, string defaultValue)
    : SavedPlayerData<string>(key, defaultValue, Preferences.SetString, Preferences.GetString);
