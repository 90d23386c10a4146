using Quintar.Graphs;

namespace Quintar.Tasks;

public sealed class CheckAndExtractDistractCommand : ExtractFirstCommand<DistractCommand>
{
    public BBParameter1<SceneObject> outDistractObject = new();

    protected override void Extract(DistractCommand command) => outDistractObject.value = command.distractObject;
}

/// <summary>Gives where the target is now, not where it was when the order was sent.</summary>
public sealed class CheckAndExtractGoToObjectCommand : ExtractFirstCommand<GoToObjectCommand>
{
    public BBParameter1<Vector3> outPosition = new();

    protected override void Extract(GoToObjectCommand command) => outPosition.value = command.target.Transform.Position;
}

public sealed class CheckAndExtractGoToSplineTerrainPositionCommand : ExtractFirstCommand<GoToSplineTerrainPositionCommand>
{
    public BBParameter1<MoveState> outGoToState = new();
    public BBParameter1<float> outVelocity = new(), outAcceleration = new();
    public BBParameter1<Vector2> outPosition = new();
    public BBParameter1<Vector3> outPosition3D = new();

    protected override void Extract(GoToSplineTerrainPositionCommand command)
    {
        (outGoToState.value, outVelocity.value, outAcceleration.value, outPosition3D.value) = command;
        outPosition.value = command.position;
    }
}

public sealed class CheckAndExtractLookAtCommand : ExtractFirstCommand<LookAtCommand>
{
    public BBParameter1<SceneObject> outTarget = new();

    protected override void Extract(LookAtCommand command) => outTarget.value = command.target;
}

public sealed class CheckAndExtractPetCommand : ExtractFirstCommand<PetCommand>
{
    public BBParameter1<int> outPetIndex = new();

    protected override void Extract(PetCommand command) => outPetIndex.value = command.petIndex;
}
