using Quintar.Engine.Audio;

namespace Quintar.Audio;

// A placed sound that passes close by would swing from ear to ear, and a half-placed one would be heard from any distance.
public sealed partial class SoundSystem
{
    public const float MIN_DISTANCE_FULL_2D = 5f;
    public const float MIN_SPATIAL_BLENDING = 0.3f;

    /// <summary>Over this distance past its range, a source becomes wholly placed and so falls silent.</summary>
    const float FadeBeyondRange = 5f;

    readonly List<SpatializeAudioSource> _spatializeAudioSources = [];

    public void AddSpatializeSoundIfNeeded(AudioSource source)
    {
        if (source.SpatialBlend > 0f) _spatializeAudioSources.Add(new(source, source.SpatialBlend));
    }

    public void RemoveSpatializeSoundIfNeeded(AudioSource source)
    {
        for (var i = 0; i < _spatializeAudioSources.Count; i++)
        {
            if (_spatializeAudioSources[i].audioSource != source) continue;
            source.SpatialBlend = _spatializeAudioSources[i].initialSpatialBlend;
            _spatializeAudioSources.RemoveAt(i);
            return;
        }
    }

    static float BlendAt(float distance, float near, float far, float authored)
    {
        if (distance > near && distance < far) return authored;
        if (distance > far) return Maths.Lerp(authored, 1f, (distance - far) / FadeBeyondRange);
        var outwards = (distance - MIN_DISTANCE_FULL_2D) / (near - MIN_DISTANCE_FULL_2D);
        return float.IsNaN(outwards) ? MIN_SPATIAL_BLENDING : Maths.Lerp(MIN_SPATIAL_BLENDING, authored, outwards);
    }

    void BlendByDistance()
    {
        var listener = ListenerPosition;
        foreach (var (source, authored) in _spatializeAudioSources)
        {
            if (!source.IsPlaying) continue;
            source.SpatialBlend = BlendAt((source.Transform.Position - listener).Length, source.MinDistance, source.MaxDistance, authored);
        }
    }

    readonly record struct SpatializeAudioSource(AudioSource audioSource, float initialSpatialBlend);
}
