using Quintar.Engine.Audio;

namespace Quintar.Engine.Timeline;

/// <summary>
/// Plays sounds from wherever the play head enters them, faded by their eases. A bound source lends its group and volume.
/// </summary>
public class AudioTrack : Track<AudioSource>;

public class SoundClip : Clip
{
    [Authored] public AudioClip? Audio { get; set; }
    [Authored] public float Volume { get; set; } = 1f;
    [Authored] public bool Loops { get; set; }

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new Playing(this);

    // Each clip has a source of its own, so that clips may overlap.
    sealed class Playing(SoundClip clip) : ClipBehaviour
    {
        AudioSource? source;

        protected internal override void OnStart(in ClipFrame frame)
        {
            if (clip.Audio is not { Length: > 0f } audio || (!clip.Loops && Time >= audio.Length)) return;
            source ??= Director.Object.Add(new AudioSource { Clip = audio, Loop = clip.Loops, Group = Bound<AudioSource>()?.Group });
            source.Time = (float)(Time % audio.Length);
            source.Play();
            OnFrame(frame);
        }

        protected internal override void OnFrame(in ClipFrame frame) =>
            source?.Volume = clip.Volume * Weight * (Bound<AudioSource>()?.Volume ?? 1f);

        protected internal override void OnPause(in ClipFrame frame) => source?.Stop();

        protected internal override void OnDestroy() => source?.Destroy();
    }
}
