using Quintar.Graphs;

namespace Quintar.Levels;

public sealed class ReturnToCheckPoint : ActionTask
{
    protected override void OnExecute(GameLoop gameLoop)
    {
        gameLoop.AddData(new CheckPointReturnData());
        EndAction(gameLoop);
    }
}

/// <summary>Saves the progression, so that the level next starts at the checkpoint linked to this index.</summary>
public sealed class SetSavePointIndex : ActionTask
{
    public BBParameter1<int> savePointIndex = 0;

    protected override void OnExecute(GameLoop gameLoop)
    {
        Saves.Progression.SetSavePointID(SavePoint.Id(gameLoop.scenePackage, savePointIndex.value));
        Saves.Write(Saves.Game);
        EndAction(gameLoop);
    }
}

public sealed class GetSavePointID : ActionTask
{
    public BBParameter1<string> outSavePointID = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        outSavePointID.value = Saves.Progression.SavePointID;
        EndAction(gameLoop);
    }
}

/// <summary>Whether an id is that of this level's save point with the given index.</summary>
public sealed class IsAtSavePointIndex : ConditionTask
{
    public BBParameter1<string> savePointID = new();
    public int index;

    protected override bool OnCheck(GameLoop gameLoop) => savePointID.value == SavePoint.Id(gameLoop.scenePackage, index);
}
