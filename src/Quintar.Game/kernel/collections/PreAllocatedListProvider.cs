namespace Quintar.Kernel;

/// <summary>A pool of scratch lists, so that steady ticks allocate none. Give each list back once, after its last use.</summary>
public static class PreAllocatedListProvider<T>
{
    static readonly Stack<List<T>> _lists = new();

    static PreAllocatedListProvider() => ProcessState.OnReset(_lists.Clear);

    /// <summary>An empty list. A pooled one that is too small is dropped, so the pool converges on the size that is asked for.</summary>
    public static List<T> GetList(int minCapacity = 0)
    {
        if (!_lists.TryPop(out var list)) return [];
        return list.Capacity >= minCapacity ? list : new List<T>(minCapacity);
    }

    public static void ReturnList(List<T> list)
    {
        list.Clear();
        _lists.Push(list);
    }
}
