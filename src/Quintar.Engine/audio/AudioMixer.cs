/*
 * Keeps groups and exposed settings in lists and ties them together by name. The authored data
 * holds only the names of parents, and Link turns them into references; it must run again whenever
 * groups are added or loaded. Parameters go through FindExposed to a group's setting, and their
 * WasSet flag tells the snapshot transitions to leave that setting alone.
 */
namespace Quintar.Engine.Audio;

/// <summary>A tree of groups under "Master", with settings exposed by name and snapshots to move between.</summary>
public sealed partial class AudioMixer : Asset, IStoreHooks
{
    /// <summary>
    /// Master must stay first, as the Master property takes index 0; AddGroup only appends.
    /// </summary>
    [Authored] List<MixerGroup> groups = [new() { Name = "Master" }];
    [Authored] List<ExposedSetting> exposed = [];

    public AudioMixer() => Link();

    public MixerGroup Master => groups[0];
    public IReadOnlyList<MixerGroup> Groups => groups;

    public MixerGroup this[string name] => FindGroup(name) ?? throw new KeyNotFoundException($"The mixer '{Name}' has no group '{name}'.");

    public MixerGroup? FindGroup(string name)
    {
        foreach (var group in groups)
        {
            if (group.Name == name) return group;
        }
        return null;
    }

    public MixerGroup AddGroup(string name, MixerGroup? parent = null)
    {
        // Parents, snapshots and exposed settings all find a group by name, so a second group of
        // the same name could not be reached.
        if (FindGroup(name) is not null) throw new ArgumentException($"The mixer '{Name}' already has a group '{name}'.", nameof(name));
        // Only the parent's name is kept, so the parent must be a group of this mixer.
        groups.Add(new MixerGroup { Name = name, ParentName = (parent ?? Master).Name });
        Link();
        return groups[^1];
    }

    public void Expose(string name, MixerGroup group, MixerSetting setting = MixerSetting.VolumeDb) =>
        exposed.Add(new ExposedSetting { Name = name, Group = group.Name, Setting = setting });

    /// <summary>Sets an exposed setting, which snapshots leave alone from then on. False when nothing has that name.</summary>
    public bool SetParameter(string name, float value)
    {
        if (FindExposed(name) is not { } parameter) return false;
        this[parameter.Group][parameter.Setting] = value;
        // Until this is set, an exposed setting still follows snapshots.
        parameter.WasSet = true;
        return true;
    }

    public bool TryGetParameter(string name, out float value)
    {
        var parameter = FindExposed(name);
        // An unknown name gives 0, which is also a valid value; only the returned bool tells them
        // apart.
        value = parameter is null ? 0f : this[parameter.Group][parameter.Setting];
        return parameter is not null;
    }

    void IStoreHooks.BeforeStore() { }
    void IStoreHooks.AfterLoad() => Link();

    void Link()
    {
        // A parent name that matches no group gives a null parent.
        foreach (var group in groups) (group.Mixer, group.Parent) = (this, FindGroup(group.ParentName));
    }

    ExposedSetting? FindExposed(string name)
    {
        foreach (var parameter in exposed)
        {
            if (parameter.Name == name) return parameter;
        }
        return null;
    }

    sealed class ExposedSetting
    {
        [Authored] public string Name = "";
        [Authored] public string Group = "";
        [Authored] public MixerSetting Setting;
        public bool WasSet;
    }
}
