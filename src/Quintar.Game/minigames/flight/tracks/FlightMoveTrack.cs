/*
 * Takes or reuses the pattern's object on the clip's first frame and orders one leg of flight;
 * STATIONNARY only keeps it there.
 */
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>Brings an object on to a pattern, moves it about and takes it away.</summary>
public sealed class FlightMoveTrack : Track<FlightPattern>;

public sealed class FlightMoveAsset : PatternMoveClip
{
    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new FlightMoveBehaviour(this);
}

public sealed class FlightMoveBehaviour(FlightMoveAsset clip) : PatternBehaviour<FlightPattern>
{
    public enum MoveType { IN, OUT, TRANSLATION, STATIONNARY }

    protected override void OnFirstFrame()
    {
        currentObject = pattern.GetCurrentObject(clip.objectPrefab);
        // Must precede SendOnItsWay, so that an entering object heads for destination 0.
        if (clip.MoveTypeIsIn) pattern.InitializeValse();
        SendOnItsWay(clip);
    }

    protected override void OnPause(in ClipFrame frame)
    {
        // A clip left at its very start gives back the object it brought in.
        if ((IsNearlyOver && clip.moveType == MoveType.OUT) || (Progress < 0.01f && clip.MoveTypeIsIn)) pattern.DeleteObject();
    }
}
