/*
 * Applies turn requests by rewriting the x of a transform's local scale. Take asks the shared
 * WorldDirectionBuffer which transform carries an object's facing, and that lookup also registers
 * the object there. GetData hands out the same buffer, and a checkpoint saves and restores the
 * local scales of the transforms registered in it.
 */
using Quintar.Levels;

namespace Quintar.Movement;

/// <summary>Turns objects on request, and takes their facings into checkpoints.</summary>
public sealed class DirectionSystem : ISystem, IProcessingSystem<DirectionData>, IDataProvider1<WorldDirectionBuffer>, ICheckPointSavable
{
    readonly WorldDirectionBuffer worldDirectionBuffer = new();
    readonly System_DirectionData system_directionData;

    public DirectionSystem() => system_directionData = new(worldDirectionBuffer);

    public AbstractProcessingSystem system => system_directionData;

    public bool GetData(out WorldDirectionBuffer data)
    {
        data = worldDirectionBuffer;
        return true;
    }

    public object GetCurrentState() =>
        new DirectionCheckPointData([.. worldDirectionBuffer.directions.Values.Select(facing => (facing, facing.LocalScale))]);

    public void SetCurrentState(GameLoop gameLoop, object? state)
    {
        foreach (var (facing, scale) in ((DirectionCheckPointData)state!).scalePerTransforms)
        {
            if (facing.Exists()) facing.LocalScale = scale;
        }
    }

    public sealed record DirectionCheckPointData(List<(Transform, Vector3)> scalePerTransforms);

    sealed class System_DirectionData(WorldDirectionBuffer worldDirectionBuffer) : RecordProcessor<DirectionData>
    {
        protected override void Take(GameLoop gameLoop, int id, DirectionData record)
        {
            var facing = worldDirectionBuffer.FacingOf(record.transform.Object);
            // ANY leaves only after the lookup, so it registers the object for checkpoints without
            // turning it.
            if (record.direction == DirectionData.Direction.ANY) return;
            // World sign times local sign gives the sign of the parents. Under a mirrored parent,
            // local 1 and world -1 give -1, so RIGHT writes a local x of -1 and the world x
            // becomes positive.
            var parentMirroring = Maths.Sign(facing.WorldScale.x) * Maths.Sign(facing.LocalScale.x);
            facing.LocalScale = facing.LocalScale with { x = parentMirroring * (int)record.direction };
        }
    }
}
