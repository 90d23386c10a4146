/*
 * Holds the levels of a snapshot and moves a mixer's groups towards them. TransitionTo records a
 * start and an end for each group and setting, then hands the mixer to AudioOutput, which calls
 * Slide every frame until it returns false. Groups are matched by name.
 */
namespace Quintar.Engine.Audio;

/// <summary>A named state of a mixer. Groups that it does not mention are at 0 dB and unfiltered.</summary>
public sealed class MixerSnapshot : Asset
{
    [Authored] List<Level> levels = [];

    public MixerSnapshot With(string group, float volumeDb = 0f, float lowPassHz = MixerGroup.OpenLowPassHz)
    {
        levels.Add(new Level { Group = group, VolumeDb = volumeDb, LowPassHz = lowPassHz });
        return this;
    }

    internal float ValueOf(MixerGroup group, MixerSetting setting)
    {
        // With only appends, so the first level given for a group is the one that counts.
        var level = levels.Find(level => level.Group == group.Name) ?? new Level();
        return setting == MixerSetting.VolumeDb ? level.VolumeDb : level.LowPassHz;
    }

    sealed class Level
    {
        [Authored] public string Group = "";
        [Authored] public float VolumeDb;
        [Authored] public float LowPassHz = MixerGroup.OpenLowPassHz;
    }
}

public sealed partial class AudioMixer
{
    readonly List<(MixerGroup Group, MixerSetting Setting, float From, float To)> slides = [];
    float slideElapsed, slideDuration;

    [Authored] public List<MixerSnapshot> Snapshots { get; private set; } = [];

    public MixerSnapshot? FindSnapshot(string name) => Snapshots.Find(snapshot => snapshot.Name == name);

    /// <summary>Moves every group from where it is now to the snapshot, in real time.</summary>
    public void TransitionTo(MixerSnapshot snapshot, float seconds)
    {
        // A new transition replaces one still running and starts from the values reached so far,
        // so nothing jumps. Groups added later are not part of it.
        slides.Clear();
        foreach (var group in groups)
        {
            foreach (var setting in Enum.GetValues<MixerSetting>())
            {
                slides.Add((group, setting, MathF.Max(group[setting], MixerGroup.SilentDb), snapshot.ValueOf(group, setting)));
            }
        }
        (slideElapsed, slideDuration) = (0f, seconds);
        // With zero or negative seconds this first step already reaches the end, and the mixer is
        // not registered.
        if (Slide(0f)) AudioOutput.KeepSliding(this);
    }

    /// <summary>False once the transition is over.</summary>
    internal bool Slide(float seconds)
    {
        slideElapsed += seconds;
        // After 0.5 of 2 seconds progress is 0.25, which takes a volume from -20 to -15 dB on its
        // way to 0.
        var progress = slideElapsed < slideDuration ? slideElapsed / slideDuration : 1f;
        foreach (var (group, setting, from, to) in slides)
        {
            // Asked at every step, so a parameter set in mid-transition takes over at once.
            if (!IsHeldByParameter(group, setting)) group[setting] = Maths.Lerp(from, to, progress);
        }
        return progress < 1f;
    }

    bool IsHeldByParameter(MixerGroup group, MixerSetting setting)
    {
        foreach (var parameter in exposed)
        {
            if (parameter.WasSet && parameter.Setting == setting && parameter.Group == group.Name) return true;
        }
        return false;
    }
}
