namespace Quintar.Levels;

/// <summary>The player's settings, shared by all slots.</summary>
public sealed class SettingsSavedData : SavedData, IFullSerializationControl
{
    public SettingsData settingsData = new();

    public event Action<bool>? OnSubtitleValueChanged;

    public override PersistentDataSystem.PathMode Home => PersistentDataSystem.PathMode.COMMON;

    public void SetSubtitle(bool value)
    {
        settingsData.subtitle = value;
        OnSubtitleValueChanged?.Invoke(value);
    }

    public void WriteObjectData(BinaryWriter writer)
    {
        var data = settingsData;
        writer.Write(data.languageLocalCode);
        foreach (var flag in (bool[])[data.hasChangedLanguage, data.subtitle, data.hints, data.battery, data.vibration]) writer.Write(flag);
        foreach (var volume in (float[])[data.sfxVolume, data.musicVolume, data.voVolume]) writer.Write(volume);
    }

    public void ReadObjectData(PersistentDataSystem system, BinaryReader reader) => settingsData = new()
    {
        languageLocalCode = reader.ReadString(),
        hasChangedLanguage = reader.ReadBoolean(),
        subtitle = reader.ReadBoolean(),
        hints = reader.ReadBoolean(),
        battery = reader.ReadBoolean(),
        vibration = reader.ReadBoolean(),
        sfxVolume = ReadVolume(reader, nameof(SettingsData.sfxVolume)),
        musicVolume = ReadVolume(reader, nameof(SettingsData.musicVolume)),
        voVolume = ReadVolume(reader, nameof(SettingsData.voVolume)),
    };

    // The volumes came last to the format, so a file may end before them.
    static float ReadVolume(BinaryReader reader, string name)
    {
        try
        {
            // The mixer does not limit what it is given, and a damaged number must not deafen anyone.
            return reader.ReadSingle() is var volume and >= 0f and <= 1f ? volume : 1f;
        }
        catch (EndOfStreamException)
        {
            Log.Error($"[SettingsSavedData] There is no saved {name} property");
            return 1f;
        }
    }

    public sealed class SettingsData
    {
        public string languageLocalCode = "English (en)";

        /// <summary>Until the player chooses a language, the platform's is used.</summary>
        public bool hasChangedLanguage;
        public bool subtitle = true, hints = true;

        /// <summary>Saves power by lowering the quality.</summary>
        public bool battery;
        public bool vibration = true;
        public float sfxVolume = 1f, musicVolume = 1f, voVolume = 1f;
    }
}
