/*
 * Fold stacks the lower segments of a ladder just beside the top one, and Unfold tweens them down
 * to where they hang when the ladder is in use. Both work on the child transforms of the ladder's
 * parent, lowest first, and leave the upper two alone as the fixed part the rest is measured from.
 * FoldLadder and UnfoldLadder let a graph call them.
 */
using Quintar.Engine.Physics;
using Quintar.Engine.Tweens;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>A ladder whose lower segments are stacked behind the top two until they are let fall.</summary>
public sealed class FoldedLadder : Behaviour
{
    const float FloorContact = 0.98f;

    [Authored] internal float verticalOffset = 0.25f, horizontalOffset = 0.1f;
    [Authored] internal Curve animationCurve = Curve.Linear(0, 0, 1, 1);
    [Authored] internal Ladder _ladder = null!;
    [Authored] internal BoxCollider? _boxCollider2D;

    IReadOnlyList<Transform> Segments => _ladder.parent.Children;

    public void Fold()
    {
        // The stack goes to the side opposite displayDirection: with RIGHT and a horizontalOffset
        // of 0.1 it shifts by -0.1.
        var side = _ladder.displayDirection == DirectionData.Direction.RIGHT ? -1 : 1;
        var stack = Segments[^1].LocalPosition + new Vector3(side * horizontalOffset, -verticalOffset, 0);
        for (var i = 0; i < Segments.Count - 2; i++)
        {
            // A fall still under way would go on moving the segment after it has been placed.
            Tween.KillAll(Segments[i]);
            // The lowest segment hangs one unit under the stack, so it stays in sight.
            Segments[i].LocalPosition = i == 0 ? stack + Vector3.Down : stack;
        }
    }

    /// <summary>Reports contact with the floor in every frame that the segments are all but down.</summary>
    public void Unfold(float duration, Action onFallEnd, Action onFloorContact)
    {
        // With two segments or fewer no tween starts, so the end has to be reported here.
        if (Segments.Count <= 2) onFallEnd();
        for (var i = 0; i < Segments.Count - 2; i++)
        {
            // Targets count down from the top segment: of five, segment 0 falls to 4 units below
            // it and segment 2 to 2 units.
            var fall = Segments[i].TweenPosition(Segments[^1].Position + Vector3.Down * (Segments.Count - 1 - i), duration)
                .Eased(animationCurve);
            fall.OnUpdate(() =>
            {
                // Every falling segment reports for itself, so the callback must bear repeated
                // calls.
                if (animationCurve.Evaluate(fall.Elapsed) >= FloorContact) onFloorContact();
            });
            // All falls share one duration, so the lowest alone reports the end and the callback
            // runs once.
            if (i == 0) fall.OnComplete(onFallEnd);
        }
    }
}

public sealed class FoldLadder : InstantAction
{
    public BBParameter1<FoldedLadder> ladder = new();

    protected override void Perform(GameLoop gameLoop) => ladder.value.Fold();
}

/// <summary>Ends when the fall does.</summary>
public sealed class UnfoldLadder : ActionTask
{
    public BBParameter1<FoldedLadder> ladder = new();
    public BBParameter1<float> duration = new();
    public BBParameter1<bool> outIsOnFloorContact = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        // Cleared first, since Unfold may end the action before it returns.
        outIsOnFloorContact.value = false;
        ladder.value.Unfold(duration.value, () => EndAction(gameLoop), () => outIsOnFloorContact.value = true);
    }
}
