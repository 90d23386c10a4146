using System.Runtime.InteropServices;

namespace Quintar.Loop;

/// <summary>The waiting records of one type, and the processors that they are for.</summary>
internal abstract class RecordQueue
{
    public List<AbstractProcessingSystem> Processors { get; set; } = [];

    /// <summary>Whether records wait for the next data stage; asked without a call, since most types wait for none.</summary>
    public bool HasWaiting { get; private protected set; }

    public static RecordQueue For(Type record) => (RecordQueue)Activator.CreateInstance(typeof(RecordQueue<>).MakeGenericType(record))!;

    public abstract bool Accepts(AbstractProcessingSystem? processor);
    public abstract void AddBoxed(int id, IData record);
    public abstract void ServeBoxed(GameLoop gameLoop, int id, IData record);

    /// <summary>Hands over the records that wait now. Those queued meanwhile wait for the next tick.</summary>
    public abstract void ServeWaiting(GameLoop gameLoop);
}

/// <summary>Holds its records by their own type, so that none is boxed.</summary>
internal sealed class RecordQueue<T> : RecordQueue where T : IData
{
    List<(int, T)> waiting = [], serving = [];

    public override bool Accepts(AbstractProcessingSystem? processor) => processor is AbstractProcessingSystem1<T>;
    public override void AddBoxed(int id, IData record) => Add(id, (T)record);
    public override void ServeBoxed(GameLoop gameLoop, int id, IData record) => Serve(gameLoop, [(id, (T)record)]);

    public void Add(int id, T record)
    {
        waiting.Add((id, record));
        HasWaiting = true;
    }

    public override void ServeWaiting(GameLoop gameLoop)
    {
        if (waiting.Count == 0) return;
        (waiting, serving, HasWaiting) = (serving, waiting, false);
        try
        {
            Serve(gameLoop, CollectionsMarshal.AsSpan(serving));
        }
        finally
        {
            // A record that makes its processor throw must not come back in every tick.
            serving.Clear();
        }
    }

    public void Serve(GameLoop gameLoop, ReadOnlySpan<(int, T)> records)
    {
        foreach (var processor in Processors)
        {
            // Pooled and not kept, because a processor may hand over an immediate record of its own type.
            var dataToTreat = PreAllocatedListProvider<(int, T)>.GetList();
            dataToTreat.AddRange(records);
            ((AbstractProcessingSystem1<T>)processor).ProcessData(gameLoop, dataToTreat);
            PreAllocatedListProvider<(int, T)>.ReturnList(dataToTreat);
        }
    }
}
