/*
 * Each clip carries one video reference; on the clip's first frame its behaviour gives that to the
 * bound launcher and starts it, with no callback for the end.
 */
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>Launches a video, which then keeps its own time.</summary>
public sealed class VideoPlayerTrack : Track<VideoLauncher>;

public sealed class VideoPlayerAsset : Clip
{
    [Authored] internal AssetReference videoClip;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new VideoPlayerBehaviour(this);
}

public sealed class VideoPlayerBehaviour(VideoPlayerAsset clip) : EffectBehaviour
{
    protected override void OnFirstFrame()
    {
        if (Bound<VideoLauncher>() is not { } videoLauncher) return;
        // The launcher switches its object off after each video, so it has to be on again first.
        videoLauncher.Object.SetActive(true);
        videoLauncher.videoAsset = clip.videoClip;
        videoLauncher.Launch(null);
    }
}
