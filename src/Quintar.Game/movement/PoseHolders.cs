namespace Quintar.Movement;

/// <summary>The working state of one running record, which holds simulated poses until it ends.</summary>
internal interface IPoseHolder
{
    int DataId { get; }

    void Release(GameLoop gameLoop);
}

/// <summary>A running record and the position that it drives.</summary>
internal sealed class HeldPosition<T>(GameLoop gameLoop, Transform target, int dataId, T record) : IPoseHolder
{
    public readonly GameLoop.SimulatedPosition simulatedPosition = gameLoop.GetSimulatedPosition(target);
    public readonly int startTick = gameLoop.SystemTickCount;
    public T record = record;

    public int DataId { get; set; } = dataId;

    public void Release(GameLoop owner) => owner.Release(simulatedPosition);
}

/// <summary>A running record and the rotation that it drives.</summary>
internal sealed class HeldRotation<T>(GameLoop gameLoop, Transform target, int dataId, T record) : IPoseHolder
{
    public readonly GameLoop.SimulatedRotation simulatedRotation = gameLoop.GetSimulatedRotation(target);
    public readonly int startTick = gameLoop.SystemTickCount;
    public T record = record;

    public int DataId { get; set; } = dataId;

    public void Release(GameLoop owner) => owner.Release(simulatedRotation);
}

/// <summary>Ways to start and end entries that take each pose once and give it back once.</summary>
internal static class PoseHolders
{
    /// <summary>Gives the target's entry a new record. A target without an entry gets one, under this id.</summary>
    public static HeldPosition<T> Hold<T>(
        this Dictionary<Transform, HeldPosition<T>> entries, GameLoop gameLoop, Transform target, int id, T record)
    {
        if (!entries.TryGetValue(target, out var entry)) entries[target] = entry = new HeldPosition<T>(gameLoop, target, id, record);
        entry.record = record;
        return entry;
    }

    public static void Drop<TKey, T>(this Dictionary<TKey, T> entries, GameLoop gameLoop, TKey key)
        where TKey : notnull where T : IPoseHolder
    {
        if (entries.Remove(key, out var entry)) entry.Release(gameLoop);
    }

    /// <summary>Does nothing for an id that no entry holds, such as one that a newer record replaced.</summary>
    public static void DropById<T>(this Dictionary<Transform, T> entries, GameLoop gameLoop, int dataId) where T : IPoseHolder
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.DataId != dataId) continue;
            entries.Drop(gameLoop, key);
            return;
        }
    }
}
