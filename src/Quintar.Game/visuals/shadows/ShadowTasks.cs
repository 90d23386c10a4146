/*
 * Lets graphs request ground shadows and end them by id. MakeRecord turns the parameters into a
 * request, Push yields its id, and the id is what StopProcessing needs later: CreateShadow hands
 * it out, while ShowShadow keeps it and stops it itself.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Visuals;

/// <summary>An action that asks for a ground shadow under an object.</summary>
public abstract class ShadowAction : RecordAction<ShadowData>
{
    public BBParameter1<LayerMask> layerMask = new();
    public BBParameter1<Vector2> offset = Vector2.Zero;
    public BBParameter1<SceneObject> prefab = new();
    public BBParameter1<SceneObject> followTarget = new();
    public BBParameter1<float> shadowScalingDuration = 0f;

    /// <summary>
    /// The null reference makes ShadowSystem use the follow target itself for height and scene.
    /// </summary>
    protected override ShadowData MakeRecord(GameLoop gameLoop) =>
        new(prefab.value, followTarget.value.Transform, null, offset.value, layerMask.value, shadowScalingDuration.value);
}

/// <summary>A shadow that stays until <see cref="RemoveShadow"/> is given its id.</summary>
public sealed class CreateShadow : ShadowAction
{
    public BBParameter1<int> outDataId = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        // Stored before the action ends, so that what runs next can read it.
        outDataId.value = Push(gameLoop);
        EndAction(gameLoop);
    }
}

/// <summary>A shadow that stays while the task runs.</summary>
public sealed class ShowShadow : ShadowAction
{
    int _dataId;

    protected override void OnExecute(GameLoop gameLoop) => _dataId = Push(gameLoop);

    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(_dataId);
}

public sealed class RemoveShadow : InstantAction
{
    public BBParameter1<int> shadowId = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.StopProcessing(shadowId.value);
}

public sealed class RemoveShadowFromComponent : InstantAction
{
    public BBParameter1<ShadowCoordinator> shadowCoordinator = new();

    /// <summary>
    /// Clears the coordinator's ids too, so its next listed state asks for shadows again even if it
    /// is the same one.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => shadowCoordinator.value.ReturnCurrentShadows(gameLoop);
}
