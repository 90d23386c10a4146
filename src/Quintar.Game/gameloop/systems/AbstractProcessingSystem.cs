namespace Quintar.Loop;

/// <summary>Carries out records of one type for a system.</summary>
public abstract class AbstractProcessingSystem
{
    /// <summary>
    /// Ends what a record started. Every processor that overrides it hears every id, and ignores those that it does not hold; one
    /// that does not has nothing to undo, and is not asked.
    /// </summary>
    public virtual void StopProcessing(GameLoop gameLoop, int dataID) { }

    /// <summary>Whether its class overrides <see cref="StopProcessing"/>.</summary>
    internal bool Undoes => GetType().GetMethod(nameof(StopProcessing), [typeof(GameLoop), typeof(int)])!.DeclaringType
        != typeof(AbstractProcessingSystem);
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

    protected abstract void Take(GameLoop gameLoop, int id, T record);
}
