/*
 * Changes the scenery's fade group by adding a record to the game loop, or holds a camera overlay
 * at one colour, depending on the clip. The fade behaviour keeps the id of its record from its
 * start until the clip ends, the graph stops or it starts again. The fixed one keeps nothing and
 * writes the overlay at every frame.
 */
using Quintar.Engine.Timeline;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Switches the scenery to another fade group.</summary>
public sealed class EnvironmentFaderTrack : Track;

public sealed class EnvironmentFaderFadeTimelineClip : Clip
{
    [Authored] internal EnvironmentFaderFadePlayableBehaviour cameraFadePlayableBehaviour = new();
    [Authored] internal string fadeGroupID = "";
    [Authored] internal float fadeVelocity = 5f;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => cameraFadePlayableBehaviour.Copy();
}

public sealed class EnvironmentFaderFadePlayableBehaviour : CustomPlayableBehaviour
{
    /// <summary>When off, the scenery keeps the clip's group afterwards.</summary>
    [Authored] internal bool stopProcessingOnClipEnd = true;

    GameLoop? gameLoop;
    int? _dataID;

    protected override void OnStart(in ClipFrame frame)
    {
        // A start can come again after a pause, which does not release the record. The old id must
        // be dealt with before a new one overwrites it.
        Release();
        var clip = (EnvironmentFaderFadeTimelineClip)Clip;
        gameLoop = ServiceProvider.GetService<GameLoop>();
        _dataID = gameLoop?.AddData(new FadeGroupChangeData(clip.fadeGroupID, clip.fadeVelocity));
    }

    protected override void OnBehaviourEnd(in ClipFrame frame) => Release();

    /// <summary>
    /// Stopping the graph in mid-clip need not report the clip as ended, and the record would
    /// otherwise stay.
    /// </summary>
    protected override void OnGraphStop() => Release();

    void Release()
    {
        // An id exists only if a game loop gave it, so gameLoop is set here. The id is forgotten
        // even when the record is kept, so a later call does nothing.
        if (stopProcessingOnClipEnd && _dataID is { } id) gameLoop!.StopProcessing(id);
        _dataID = null;
    }
}

public sealed class EnvironmentFaderFixedFadeTimelineClip : Clip
{
    [Authored] internal EnvironmentFaderFixedFadePlayableBehaviour cameraFixedFadeBehaviour = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => cameraFixedFadeBehaviour.Copy();
}

/// <summary>Holds the overlay at one colour, stopping any fade, if the track has been bound to a <see cref="CameraFade"/>.</summary>
public sealed class EnvironmentFaderFixedFadePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] internal float targetAlpha;
    [Authored] internal Color color = Color.Black;

    protected override void OnFrame(in ClipFrame frame) => Bound<CameraFade>()?.Hold(color, targetAlpha, notifySystem: true);
}
