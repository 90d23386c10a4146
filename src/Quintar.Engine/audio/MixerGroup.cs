/*
 * Folds a group's own volume and cut-off together with those of its ancestors into the single gain
 * and cut-off that an audio source reads for each block. Both are worked out by walking up the
 * parents at each read, so a changed setting shows in the next block, and the chain of parents
 * must end.
 */
namespace Quintar.Engine.Audio;

public enum MixerSetting { VolumeDb, LowPassHz }

/// <summary>One node of a mixer's tree. What plays into it is scaled and filtered by it and by every group above it.</summary>
public sealed class MixerGroup
{
    public const float SilentDb = -80f;
    public const float OpenLowPassHz = 22000f;

    [Authored] public string Name { get; internal set; } = "";
    [Authored] internal string ParentName { get; set; } = "";
    [Authored] public float VolumeDb { get; set; }
    [Authored] public float LowPassHz { get; set; } = OpenLowPassHz;

    public MixerGroup? Parent { get; internal set; }
    public AudioMixer Mixer { get; internal set; } = null!;

    /// <summary>
    /// Decibels become factors and multiply: -20 dB under a parent at -20 dB gives 0.1 * 0.1 =
    /// 0.01.
    /// </summary>
    internal float TotalGain => (VolumeDb > SilentDb ? MathF.Pow(10f, VolumeDb / 20f) : 0f) * (Parent?.TotalGain ?? 1f);
    internal float LowestCutoff => MathF.Min(LowPassHz, Parent?.LowestCutoff ?? OpenLowPassHz);

    internal float this[MixerSetting setting]
    {
        get => setting == MixerSetting.VolumeDb ? VolumeDb : LowPassHz;
        set
        {
            if (setting == MixerSetting.VolumeDb) VolumeDb = value;
            else LowPassHz = value;
        }
    }

    public override string ToString() => Name;
}
