namespace Quintar.Loop;

/// <summary>Searches that allocate nothing, and whose loop bodies may search in their turn.</summary>
public static class Hierarchy
{
    /// <summary>For one <c>foreach</c>: a snapshot of the components on an object and its descendants.</summary>
    public static Found<T> Under<T>(this SceneMember root, bool includeInactive = true) =>
        new(root.GetAllInChildren(includeInactive, PreAllocatedListProvider<T>.GetList()));

    /// <summary>Gives its list back to the pool when the loop ends.</summary>
    public struct Found<T>(List<T> found) : IDisposable
    {
        int index = -1;

        public readonly T Current => found[index];

        public readonly Found<T> GetEnumerator() => this;
        public bool MoveNext() => ++index < found.Count;
        public readonly void Dispose() => PreAllocatedListProvider<T>.ReturnList(found);
    }
}
