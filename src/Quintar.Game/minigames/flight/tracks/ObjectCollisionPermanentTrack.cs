/*
 * Flies the pattern's object from its origin to its first destination within one clip, then
 * returns it. OnFirstFrame gives the orders, Follow keeps the attack on the object, and OnPause
 * cleans up near the end.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>Sends an obstacle right across the sky in one clip. Unless it is in the background, it hurts all the way.</summary>
public sealed class ObjectCollisionPermanentTrack : Track<ObjectCollisionPattern_Permanent>;

public sealed class ObjectCollisionPermanentAsset : PatternClip
{
    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new ObjectCollisionPermanentBehaviour(this);
}

public sealed class ObjectCollisionPermanentBehaviour(ObjectCollisionPermanentAsset clip)
    : PatternBehaviour<ObjectCollisionPattern_Permanent>
{
    Renderer? renderer;

    protected override void OnFirstFrame()
    {
        var isScenery = pattern.patternType == FlightPattern.PatternType.BACKGROUND;
        currentObject = pattern.GetCurrentObject(clip.objectPrefab);
        renderer = currentObject.GetInChildren<Renderer>(includeInactive: true);
        // Scenery is drawn on the back layer and obstacles on the front one; an object without a
        // renderer still flies.
        renderer?.SortingLayer = isScenery ? BackLayer : FrontLayer;
        var (from, to) = (pattern.GetOriginPoint(), pattern.GetDestinationPoint(0));
        SendFlight(from, to, clip.curve, FlightMoveBehaviour.MoveType.IN, pattern.patternType);
        if (!isScenery) SendAttackForWholeClip();
    }

    protected override void Follow(SceneObject flier) => pattern.AttackFollowObject(flier.Transform);

    protected override void OnPause(in ClipFrame frame)
    {
        if (!IsNearlyOver) return;
        // The layer is set back before the object returns to the pool, so that its next user does
        // not get it on the front layer.
        renderer?.SortingLayer = BackLayer;
        pattern.DeleteObject();
    }
}
