using Quintar.Graphs;
using static Quintar.Movement.DirectionData;

namespace Quintar.Interaction;

/// <summary>Where a distracted character goes to stand: at one of two places beside the thing that distracts it.</summary>
public sealed class DistractionPoint : Behaviour
{
    public const string Left = "Distraction_Left", Right = "Distraction_Right";

    [Authored] internal PointReference pointReference = null!;

    public void TeleportToLeft() => Transform.Position = pointReference.GetPosition(Left);

    public void TeleportToRight() => Transform.Position = pointReference.GetPosition(Right);
}

/// <summary>Finds the point under the distracting object's parent, and fails when there is none.</summary>
public sealed class GetDistractionDatas : InstantAttempt
{
    public BBParameter1<SceneObject> distractObject = new();
    public BBParameter1<DistractionPoint> outDistractionPoint = new();
    public BBParameter1<SceneObject> outDistractPointObject = new();

    protected override bool Attempt(GameLoop gameLoop) =>
        distractObject.value.Transform.Parent?.GetInChildren<DistractionPoint>() is { } point &&
        outDistractionPoint.Takes(point) && outDistractPointObject.Takes(point.Object);
}

/// <summary>Keeps the point on the far side of the object from the main character, until it is stopped.</summary>
public sealed class ComputeDistractPosition : ActionTask
{
    public BBParameter1<SceneObject> mainCharacter = new(), distractObject = new();
    public BBParameter1<DistractionPoint> distractionPoint = new();

    /// <summary>From the point towards the object. It is read too: the point moves only when this has to change.</summary>
    public BBParameter1<Direction> outDistractDirection = new();

    public BBParameter1<bool> outDistractSideChanged = new();

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var facing = GetDirection((Vector2)(mainCharacter.value.Transform.Position - distractObject.value.Transform.Position));
        var changed = facing != outDistractDirection.value;
        if (changed) Face(facing);
        outDistractSideChanged.value = changed;
    }

    void Face(Direction facing)
    {
        outDistractDirection.value = facing;
        if (facing == Direction.RIGHT) distractionPoint.value.TeleportToLeft();
        else distractionPoint.value.TeleportToRight();
    }
}
