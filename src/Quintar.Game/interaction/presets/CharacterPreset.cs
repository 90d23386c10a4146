using System.Diagnostics.CodeAnalysis;

namespace Quintar.Interaction;

/// <summary>A bundle of overrides that changes how a character looks and behaves for a while.</summary>
public sealed class CharacterPreset : Asset
{
    [Authored] public List<ICharacterPresetType> characterPresetTypes = [];

    /// <summary>The asset's name without its prefix.</summary>
    public string GetNameToDisplay() => Name[(Name.IndexOf('_') + 1)..];

    public bool GetPresetCopy(Type kind, [NotNullWhen(true)] out ICharacterPresetType? element) =>
        (element = characterPresetTypes.Find(candidate => candidate.GetType() == kind)) is not null;
}

/// <summary>Several presets merged, with at most one element of each kind.</summary>
public sealed class RuntimeCharacterPreset
{
    readonly List<ICharacterPresetType> characterPresetTypes = [];

    public void Clear() => characterPresetTypes.Clear();

    public void MergeWith(CharacterPreset preset)
    {
        for (var i = 0; i < characterPresetTypes.Count; i++)
        {
            var merged = characterPresetTypes[i];
            if (preset.GetPresetCopy(merged.GetType(), out var newer)) characterPresetTypes[i] = merged.MergeWith(merged, newer);
        }
        foreach (var element in preset.characterPresetTypes)
        {
            if (!characterPresetTypes.Exists(merged => merged.GetType() == element.GetType())) characterPresetTypes.Add(element);
        }
    }

    public bool GetPreset<T>([NotNullWhen(true)] out T? element) where T : class, ICharacterPresetType =>
        (element = (T?)characterPresetTypes.Find(static merged => merged is T)) is not null;
}

/// <summary>The presets that are on a character, in the order they were put on. One may be on several times.</summary>
public sealed class CharacterPresetBuffer
{
    readonly List<CharacterPreset> _characterPresets = [];

    public RuntimeCharacterPreset CurrentCharacterPreset { get; } = new();

    public void Add(CharacterPreset preset)
    {
        _characterPresets.Add(preset);
        UpdateCurrentCharacterPreset();
    }

    public void Remove(CharacterPreset preset)
    {
        _characterPresets.Remove(preset);
        UpdateCurrentCharacterPreset();
    }

    public void UpdateCurrentCharacterPreset()
    {
        CurrentCharacterPreset.Clear();
        foreach (var preset in _characterPresets) CurrentCharacterPreset.MergeWith(preset);
    }
}
