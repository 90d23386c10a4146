/*
 * Holds the level's current checkpoint and passes saves and returns on to it. Initialize prepares
 * the checkpoints, picks the start and snapshots it; afterwards changes come as data records,
 * which the two processing systems hand to Save and Return.
 */
using Quintar.World;

namespace Quintar.Levels;

/// <summary>Makes a checkpoint the current one and takes its snapshot; if it is current already, only when forced.</summary>
public record struct CheckPointSaveData(CheckPoint savedCheckPoint, bool forceSave = false) : IData;

/// <summary>Restores the current checkpoint.</summary>
public record struct CheckPointReturnData : IData;

/// <summary>Starts the level at its save point, and keeps track of the checkpoint to return to.</summary>
public sealed class CheckPointSystem : ISystem, IInitializable, IProcessingSystem<CheckPointSaveData>,
    IProcessingSystem<CheckPointReturnData>
{
    public CheckPoint? currentCheckPoint { get; private set; }

    AbstractProcessingSystem IProcessingSystem<CheckPointSaveData>.system => new LastOfTick<CheckPointSaveData>(Save);
    AbstractProcessingSystem IProcessingSystem<CheckPointReturnData>.system => new LastOfTick<CheckPointReturnData>(Return);

    public void Initialize(GameLoop gameLoop)
    {
        // Every checkpoint is initialized before the first snapshot, since elements may change the
        // level's state while they initialize.
        foreach (var checkPoint in gameLoop.FindInLevel<CheckPoint>()) checkPoint.Initialize(gameLoop);
        currentCheckPoint = FindStart(gameLoop);
        if (currentCheckPoint is null) Log.Warning("You didn't put the initial CheckPoint. Are you sure you want to do this ?");
        // Save comes before Return, so that snapshot elements have states to put back when the
        // start is entered.
        currentCheckPoint?.Save(gameLoop);
        currentCheckPoint?.Return(gameLoop);
    }

    static CheckPoint? FindStart(GameLoop gameLoop)
    {
        var tagged = new List<SceneObject>();
        if (gameLoop.GetData<TagBuffer>(out var tags)) tags.GetAllGameObjectsWithTagType(CheckPointTag.STARTING_CHECKPOINT, tagged);
        var starts = tagged.Select(candidate => candidate.Get<CheckPoint>()).OfType<CheckPoint>().ToList();
        var saved = SavePoint.IndexIn(gameLoop.scenePackage, Saves.Progression.SavePointID);
        // An id of another level gives null, which equals no index, so the start linked to 0 is
        // used. With starts 0 and 3, a saved 3 picks 3 and a saved 5 picks 0; without a start for
        // 0 the result is null.
        return starts.Find(start => start.LinkedSavePointIndex == saved) ?? starts.Find(start => start.LinkedSavePointIndex == 0);
    }

    void Save(GameLoop gameLoop, CheckPointSaveData record)
    {
        if (!record.forceSave && record.savedCheckPoint == currentCheckPoint) return;
        currentCheckPoint = record.savedCheckPoint;
        currentCheckPoint.Save(gameLoop);
    }

    void Return(GameLoop gameLoop, CheckPointReturnData record)
    {
        if (currentCheckPoint is null) Log.Warning("No checkpoint");
        else currentCheckPoint.Return(gameLoop);
    }

    /// <summary>
    /// Hands on only the last record of a list: after requests for A and then B, B alone is saved.
    /// The list must not be empty.
    /// </summary>
    sealed class LastOfTick<T>(Action<GameLoop, T> take) : AbstractProcessingSystem1<T> where T : IData
    {
        public override void ProcessData(GameLoop gameLoop, List<(int id, T data)> data) => take(gameLoop, data[^1].data);

    }
}
