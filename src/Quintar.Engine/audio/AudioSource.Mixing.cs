namespace Quintar.Engine.Audio;

public sealed partial class AudioSource
{
    // A sound right beside the listener still reaches the far ear.
    const float WidestPan = 0.7f;

    /// <summary>At 0 the source is heard alike from everywhere; at 1 distance and direction count in full.</summary>
    [Authored] public float SpatialBlend { get; set => field = Maths.Clamp01(value); }

    /// <summary>Full volume within this distance; from here it falls in a straight line.</summary>
    [Authored] public float MinDistance { get; set; } = 10f;

    /// <summary>Silent beyond this distance.</summary>
    [Authored] public float MaxDistance { get; set; } = 30f;

    /// <summary>Adds the next block to the mix. With no buffers, only time passes.</summary>
    internal void Mix(int frames, Span<float> dry, Span<float> reverbSend)
    {
        if (IsPaused) return;
        var group = Group;
        var gain = dry.IsEmpty || Mute ? Vector2.Zero : Placement() * (Volume * (group?.TotalGain ?? 1f));
        var route = new VoiceRoute(gain, MathF.Max(Pitch, 0f), group?.LowestCutoff ?? MixerGroup.OpenLowPassHz, SpatialBlend);
        voice.Mix(frames, route, Loop, dry, reverbSend);
        foreach (var shot in oneShots) shot.Mix(frames, route, loop: false, dry, reverbSend);
    }

    /// <summary>The gain of the left and the right ear that the source's place gives.</summary>
    Vector2 Placement()
    {
        if (SpatialBlend == 0f) return Vector2.One;
        var offset = Transform.Position - AudioListener.Position;
        var distance = offset.Length;
        var nearness = distance <= MinDistance ? 1f : distance >= MaxDistance ? 0f : Maths.InverseLerp(MaxDistance, MinDistance, distance);
        var pan = WidestPan * offset.x / MathF.Max(MathF.Max(distance, MinDistance), 1e-3f);
        return Vector2.Lerp(Vector2.One, new Vector2(MathF.Min(1f - pan, 1f), MathF.Min(1f + pan, 1f)) * nearness, SpatialBlend);
    }
}
