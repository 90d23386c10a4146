/*
 * Decides by category which messages QelLogHandler passes on. LogFormat registers the categories
 * of a message, and Display then asks Shows. History and file are filled before that question, so
 * filtering does not thin them out, and exceptions bypass it. The sets are static: they outlast a
 * single handler and are guarded by one lock.
 */
namespace Quintar.Debugging;

public sealed partial class QelLogHandler
{
    /// <summary>
    /// May be taken again by the thread that holds it, which MuteAllFilter and RestoreAllFilters
    /// rely on.
    /// </summary>
    static readonly Lock Filters = new();
    static readonly SortedSet<string> KnownCategories = new(StringComparer.Ordinal);
    /// <summary>
    /// A displayed category is also a known one, and a muted one is neither.
    /// </summary>
    static readonly HashSet<string> ShouldDisplayCategories = [], MutedCategories = [];

    static QelLogHandler() => ProcessState.OnReset(() => Locked(() =>
    {
        doFilterLogs = false;
        foreach (var categories in (ISet<string>[])[KnownCategories, ShouldDisplayCategories, MutedCategories]) categories.Clear();
    }));

    /// <summary>While set, only messages of a displayed category are passed on.</summary>
    public static bool doFilterLogs { get; set; }

    /// <summary>The categories that have been seen and are not muted, sorted.</summary>
    public static List<string> Categories
    {
        get
        {
            lock (Filters) return [.. KnownCategories];
        }
    }

    public static void RegisterFilter(string category)
    {
        lock (Filters)
        {
            // A new category starts out displayed. For a known one Add returns false, so the next
            // message does not undo RemoveFilter.
            if (category != "" && !MutedCategories.Contains(category) && KnownCategories.Add(category))
                ShouldDisplayCategories.Add(category);
        }
    }

    public static void AddFilter(string category) => Locked(() =>
    {
        if (KnownCategories.Contains(category)) ShouldDisplayCategories.Add(category);
    });

    public static void RemoveFilter(string category) => Locked(() => ShouldDisplayCategories.Remove(category));

    public static void MuteFilter(string category) => Locked(() =>
    {
        ShouldDisplayCategories.Remove(category);
        KnownCategories.Remove(category);
        MutedCategories.Add(category);
    });

    public static void RestoreFilter(string category) => Locked(() =>
    {
        ShouldDisplayCategories.Add(category);
        KnownCategories.Add(category);
        MutedCategories.Remove(category);
    });

    /// <summary>
    /// Walks a copy, because MuteFilter removes from the set.
    /// </summary>
    public static void MuteAllFilter() => Locked(() => KnownCategories.ToList().ForEach(MuteFilter));
    public static void RestoreAllFilters() => Locked(() => MutedCategories.ToList().ForEach(RestoreFilter));

    static bool Shows(QelLog log)
    {
        // One displayed category is enough: "[SaveManager][Save] Loaded" still shows after Save is
        // removed, as long as SaveManager is displayed.
        lock (Filters) return !doFilterLogs || ShouldDisplayCategories.Overlaps(log.categories);
    }

    static void Locked(Action change)
    {
        lock (Filters) change();
    }
}
