using System.Diagnostics.CodeAnalysis;

namespace Quintar.Loop;

public sealed partial class SystemProcessor
{
    // By type index. A gap is a type that nothing processes: its records are dropped.
    readonly List<RecordQueue?> dataToProcess = [];
    readonly Dictionary<int, IDataProvider> _dataProviders = [];

    // The processors that have something to undo, in the order in which they hear a stopped id: by type index, then as sorted.
    readonly List<AbstractProcessingSystem> _undoers = [];

    public void AddData<T>(int dataID, T data, int dataType) where T : IData
    {
        var queue = QueueOf(data, dataType);
        if (queue is RecordQueue<T> typed) typed.Add(dataID, data);
        else queue?.AddBoxed(dataID, data);
    }

    public void ProcessDataImmediate<T>(GameLoop gameLoop, int dataID, T data, int dataType) where T : IData
    {
        var queue = QueueOf(data, dataType);
        if (queue is RecordQueue<T> typed) typed.Serve(gameLoop, [(dataID, data)]);
        else queue?.ServeBoxed(gameLoop, dataID, data);
    }

    /// <summary>Serves the types in order of index, so a record queued for a later type is served in the same pass.</summary>
    public void ProcessData(GameLoop gameLoop)
    {
        foreach (var queue in dataToProcess)
        {
            if (queue is { HasWaiting: true }) queue.ServeWaiting(gameLoop);
        }
    }

    public void StopProcessing(GameLoop gameLoop, List<int> dataToStopProcessing)
    {
        var count = dataToStopProcessing.Count;
        foreach (var processor in _undoers)
        {
            for (var i = 0; i < count; i++) processor.StopProcessing(gameLoop, dataToStopProcessing[i]);
        }
    }

    public bool GetData<T>(GameLoop gameLoop, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        return _dataProviders.TryGetValue(gameLoop.GetTypeIndex<T>(), out var provider) && ((IDataProvider1<T>)provider).GetData(out value);
    }

    RecordQueue? QueueOf<T>(T data, int dataType) where T : IData => dataType < dataToProcess.Count
        ? dataToProcess[dataType]
        : throw new ArgumentOutOfRangeException(nameof(dataType), $"No system of this level processes {data.GetType().Name}.");
}
