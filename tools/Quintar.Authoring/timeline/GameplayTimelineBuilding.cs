using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Timeline;
using Quintar.Levels;

namespace Quintar.Authoring;

public static class GameplayTimelineBuilding
{
    /// <summary>Leaves the timeline to be advanced by the tick, and has it hold at its end, as set pieces and rhythm games need.</summary>
    public static TimelineDirector Ticked(this TimelineBuilder timeline)
    {
        (timeline.Director.Clock, timeline.Director.Holds) = (DirectorClock.Manual, true);
        return timeline.Director;
    }

    /// <summary>Makes a set piece of the timeline. Passing each of the moments saves the checkpoint.</summary>
    public static GameplayTimeline AsSetPiece(
        this TimelineBuilder timeline, SoundDefinition? music, CheckPoint? checkPoint, params double[] moments)
    {
        var director = timeline.Ticked();
        foreach (var (id, moment) in moments.Index()) timeline.Mark(moment, new GameplayTimelineCheckpoint { id = id });
        var checkpoints =
            director.Object.Add(new GameplayTimelineCheckpointsManager { playableDirector = director, timelineAsset = timeline.Timeline });
        return director.Object.Add(
            new GameplayTimeline { playableDirector = director, music = music, checkPoint = checkPoint, checkpointsManager = checkpoints });
    }
}
