using System.Diagnostics.CodeAnalysis;

namespace Quintar.Loop;

public sealed partial class GameLoop
{
    readonly Dictionary<Type, int> _cachedIndex = [];
    readonly List<int> _dataToStopProcessing = [];
    int _currentDataID;

    /// <summary>A dense index for the type, in this level. Record types are served in order of index.</summary>
    public int GetTypeIndex(Type t)
    {
        if (!_cachedIndex.TryGetValue(t, out var index)) _cachedIndex[t] = index = _cachedIndex.Count;
        return index;
    }

    public int GetTypeIndex<T>() => GetTypeIndex(typeof(T));

    /// <summary>Queues a record for the next data stage, and gives the id by which its effect can be stopped.</summary>
    public int AddData<T>(T data) where T : IData => AddData(data, IndexOf(data));

    /// <inheritdoc cref="AddData{T}(T)"/>
    public int AddData<T>(T data, int dataTypeID) where T : IData
    {
        currentSystemProcessor.AddData(_currentDataID, data, dataTypeID);
        return _currentDataID++;
    }

    /// <summary>Hands a record to its processors inside this call.</summary>
    public int AddDataImmediate<T>(T data) where T : IData => AddDataImmediate(data, IndexOf(data));

    /// <inheritdoc cref="AddDataImmediate{T}(T)"/>
    public int AddDataImmediate<T>(T data, int dataTypeID) where T : IData
    {
        var id = _currentDataID++;
        currentSystemProcessor.ProcessDataImmediate(this, id, data, dataTypeID);
        return id;
    }

    /// <summary>Ends what a record started, at the next data stage. An id that nothing holds is harmless.</summary>
    public void StopProcessing(int dataID) => _dataToStopProcessing.Add(dataID);

    public bool GetData<T>([MaybeNullWhen(false)] out T value) => currentSystemProcessor.GetData(this, out value);

    /// <summary>Appends the systems that are a <typeparamref name="T"/>, in order of creation.</summary>
    public void GetSystems<T>(List<T> outSystems) => currentSystemProcessor.GetSystems(outSystems);

    int IndexOf<T>(T data) where T : IData => GetTypeIndex(typeof(T).IsInterface ? data.GetType() : typeof(T));

    void ProcessRecords()
    {
        currentSystemProcessor.ProcessData(this);

        // Ending one effect may release others; those stay in the list for the next tick.
        var delivered = _dataToStopProcessing.Count;
        if (delivered == 0) return;
        try
        {
            currentSystemProcessor.StopProcessing(this, _dataToStopProcessing);
        }
        finally
        {
            _dataToStopProcessing.RemoveRange(0, delivered);
        }
    }
}
