/*
 * Shares the adding, checking and captioning of entries between the two kinds of task list.
 */
namespace Quintar.Graphs;

/// <summary>What action lists and condition lists do alike.</summary>
internal static class TaskLists
{
    public static void Add<T>(List<T> entries, T entry, ITaskSystem owner) where T : Task
    {
        entries.Add(entry);
        entry.SetOwnerSystem(owner);
    }

    public static string? FirstProblem(IEnumerable<Task> entries) =>
        entries.Select(entry => entry.GetWarningOrError()).FirstOrDefault(problem => !string.IsNullOrEmpty(problem));

    /// <summary>
    /// The header and the line breaks go by all entries, disabled ones included: of two entries
    /// with the second disabled, the caption is the header, the first entry and a trailing line
    /// break.
    /// </summary>
    public static string Caption<T>(List<T> entries, string whenEmpty, string header, Func<T, string> marker) where T : Task
    {
        if (entries.Count == 0) return whenEmpty;
        var lines = entries.Select((entry, i) =>
            entry is { isUserEnabled: true } ? marker(entry) + entry.summaryInfo + (i < entries.Count - 1 ? "\n" : "") : "");
        return (entries.Count > 1 ? $"<b>({header})</b>\n" : "") + string.Concat(lines);
    }
}
