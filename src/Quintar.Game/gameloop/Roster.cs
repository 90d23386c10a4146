namespace Quintar.Loop;

/// <summary>
/// A set that keeps its order, adds and removes in constant time, and may be changed during a walk: that walk skips whoever
/// has left and does not reach whoever has joined. Walks of one roster must not nest.
/// </summary>
internal sealed class Roster<T> where T : class
{
    readonly List<T?> members = [];
    readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    public int Count => places.Count;

    public void Add(T member)
    {
        if (places.TryAdd(member, members.Count)) members.Add(member);
    }

    public void Remove(T member)
    {
        if (places.Remove(member, out var place)) members[place] = null;
    }

    public void Clear()
    {
        members.Clear();
        places.Clear();
    }

    public Walk GetEnumerator()
    {
        // Closing gaps only once they are half of the list keeps a removal cheap on average.
        if (members.Count > 2 * Count) CloseGaps();
        return new(members);
    }

    void CloseGaps()
    {
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++) places[members[i]!] = i;
    }

    public struct Walk(List<T?> members)
    {
        readonly int count = members.Count;
        int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < count && next < members.Count)
            {
                if (members[next++] is not { } member) continue;
                Current = member;
                return true;
            }
            return false;
        }
    }
}
