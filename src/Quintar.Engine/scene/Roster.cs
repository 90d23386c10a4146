namespace Quintar.Engine;

/// <summary>Things that a facility visits once a frame, in the order they joined. Any of them may join or leave during a visit.</summary>
internal sealed class Roster<T> where T : class
{
    readonly List<T?> members = [];
    readonly Action<T> visit;

    public Roster(Action<T> visit)
    {
        this.visit = visit;
        ProcessState.OnReset(members.Clear);
    }

    public void Add(T member) => members.Add(member);

    public void Remove(T member)
    {
        if (members.LastIndexOf(member) is var index and >= 0) members[index] = null;
    }

    /// <summary>Those that join meanwhile are visited too. An exception is logged and costs only that member's turn.</summary>
    public void Run()
    {
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member) continue;
            try
            {
                visit(member);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, member);
            }
        }
    }
}
