namespace Quintar.Loop;

/// <summary>Carries out records of one type for a system.</summary>
public abstract class AbstractProcessingSystem
{
    /// <summary>Ends what a record started. Every processor hears every id, and ignores those that it does not hold.</summary>
    public abstract void StopProcessing(GameLoop gameLoop, int dataID);
}

/// <summary>A processor that takes a tick's records all at once.</summary>
public abstract class AbstractProcessingSystem1<T> : AbstractProcessingSystem where T : IData
{
    /// <summary>The list is the processor's to change, but not to keep.</summary>
    public abstract void ProcessData(GameLoop gameLoop, List<(int id, T data)> data);
}

/// <summary>A processor that takes its records one at a time, and by default has nothing to undo when one is stopped.</summary>
public abstract class RecordProcessor<T> : AbstractProcessingSystem1<T> where T : IData
{
    public sealed override void ProcessData(GameLoop gameLoop, List<(int id, T data)> data)
    {
        foreach (var (id, record) in data) Take(gameLoop, id, record);
    }

    public override void StopProcessing(GameLoop gameLoop, int dataID) { }

    protected abstract void Take(GameLoop gameLoop, int id, T record);
}
