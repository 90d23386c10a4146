namespace Quintar.Loop;

/// <summary>For each mode, the decision makers or views that take part in it.</summary>
internal sealed class ModeMembers<T> where T : class
{
    readonly Dictionary<GameLoopMode, HashSet<T>> members = Enum.GetValues<GameLoopMode>()
        .ToDictionary(mode => mode, _ => new HashSet<T>());
    readonly HashSet<T> nobody = [];

    public HashSet<T> this[GameLoopMode mode] => members.GetValueOrDefault(mode, nobody);

    /// <summary>Without a mask, it takes part in every mode.</summary>
    public void Add(T element, GameLoopMode? mask)
    {
        foreach (var (mode, set) in members)
        {
            if (mask is null || (mask & mode) != 0) set.Add(element);
        }
    }

    public void Remove(T element)
    {
        foreach (var set in members.Values) set.Remove(element);
    }
}
