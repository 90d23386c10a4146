namespace Quintar.Interaction;

/// <summary>Asks for what a pickable yields. Whether it may be picked is for the asker to have checked.</summary>
public record struct PickData(IPickable objectToPick, SceneObject? picker, Action<SceneObject> onObjectPicked) : IData;

/// <summary>No longer served: items are let go through inventories.</summary>
public record struct ReleaseData(SceneObject objectToRelease) : IData;

public sealed class PickSystem : ISystem, IProcessingSystem<PickData>, IProcessingSystem<ReleaseData>
{
    readonly System_PickData picks = new();
    readonly System_ReleaseData releases = new();

    AbstractProcessingSystem IProcessingSystem<PickData>.system => picks;

    AbstractProcessingSystem IProcessingSystem<ReleaseData>.system => releases;

    sealed class System_PickData : RecordProcessor<PickData>
    {
        protected override void Take(GameLoop gameLoop, int id, PickData record) =>
            record.onObjectPicked(record.objectToPick.GetGameObjectPicked(gameLoop));
    }

    sealed class System_ReleaseData : AbstractProcessingSystem1<ReleaseData>
    {
        public override void ProcessData(GameLoop gameLoop, List<(int id, ReleaseData data)> data) =>
            Log.Warning("Release data is not used anymore. We now use Inventory features");

    }
}
