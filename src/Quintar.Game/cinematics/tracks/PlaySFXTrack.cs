/*
 * Pushes one sound record at a clip's first frame, following the bound transform, and releases it
 * at the clip's end if the sound is cut or looped.
 */
using Quintar.Audio;
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>Plays sounds through the sound system, from the bound transform.</summary>
public sealed class PlaySFXTrack : Track<Transform>;

public sealed class PlaySFXAsset : Clip
{
    [Authored] internal SoundDefinition sfxToPlay = null!;
    [Authored] internal bool cutAtEndOfClip, loop;
    [Authored] internal string soundID = "";

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new PlaySFXBehaviour(this);
}

public sealed class PlaySFXBehaviour(PlaySFXAsset clip) : EffectBehaviour
{
    protected override void OnFirstFrame() => Push(
        new SoundData
        {
            transformToFollow = Bound<Transform>(),
            loop = clip.loop,
            soundDefinition = clip.sfxToPlay,
            soundID = clip.soundID,
            comeFromTimeline = true,
            cutAtEndOfCine = clip.cutAtEndOfClip,
        },
        immediately: true);

    protected override void OnPause(in ClipFrame frame)
    {
        // In a 10 second clip, a pause at 5 seconds leaves the record alone; only past 9.9 does it
        // count as the end. Other sounds are left to finish.
        if (IsNearlyOver && (clip.cutAtEndOfClip || clip.loop)) Release();
    }
}
