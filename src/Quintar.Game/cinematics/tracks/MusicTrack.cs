using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>Hands its clips to the main music, which plays them to their end whatever the timeline does.</summary>
public sealed class MusicTrack : AudioTrack;

public sealed class MusicPlayableAsset : SoundClip
{
    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new MusicClipPlayable { clip = Audio, volume = Volume };
}

public sealed class MusicClipPlayable : CustomPlayableBehaviour
{
    public AudioClip? clip;
    public float fadeSpeed = SetMusicMarker.DefaultFadeSpeed, volume = 1f;

    // Resuming from a pause must not start the piece over.
    protected override void OnStart(in ClipFrame frame)
    {
        if (frame.Cause != ClipCause.Director && clip is not null)
        {
            ServiceProvider.GetService<MainMusic>()?.CrossFade(clip, fadeSpeed, volume, false);
        }
    }
}
