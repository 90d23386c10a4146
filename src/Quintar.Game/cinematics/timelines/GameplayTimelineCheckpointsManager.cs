using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>A moment that a gameplay timeline starts again from, once it has been passed.</summary>
public sealed class GameplayTimelineCheckpoint : Marker
{
    [Authored] public int id;
}

/// <summary>Finds the last checkpoint marker that a director has passed.</summary>
public sealed class GameplayTimelineCheckpointsManager : Behaviour
{
    [Authored] internal TimelineDirector playableDirector = null!;
    [Authored] internal TimelineAsset timelineAsset = null!;

    /// <summary>0 before the first.</summary>
    public double GetTimeFromLastCheckpoint()
    {
        var last = 0.0;
        foreach (var marker in timelineAsset.Markers)
        {
            if (marker.Time > playableDirector.Time) break;
            if (marker is GameplayTimelineCheckpoint) last = marker.Time;
        }
        return last;
    }
}
