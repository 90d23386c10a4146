/*
 * Start puts this handler in front of the log's current one, and from then on Write passes each
 * entry on, reports its exception if it has one, and keeps its message as a breadcrumb. Reports go
 * to reports.jsonl through an EventFile.
 */
using System.Text.Json;
using Quintar.Platform;

namespace Quintar.Desktop;

/// <summary>
/// Listens to the log, and files a report on each exception that is new in this run, with the messages that led up to it.
/// </summary>
public sealed class LocalCrashReports : ICrashReportClient, ILogHandler
{
    const int MostBreadcrumbs = 30, MostReports = 20;

    readonly Queue<string> trail = [];
    readonly HashSet<string> reported = [];
    ILogHandler? next;
    string endpoint = "";
    bool keepsTrail;

    public string SubmissionAddress => "local:";
    public IReadOnlyDictionary<string, string> Attributes { get; set; } = new Dictionary<string, string>();
    public string SymbolicationId { get; set; } = "";
    public EventFile? Reports { get; private set; }

    /// <summary>
    /// Call it once: a second call would make this its own next handler, and Write would recurse
    /// without end.
    /// </summary>
    public void Start(string endpoint, string databaseFolder, bool breadcrumbs, IReadOnlyDictionary<string, string> attributes)
    {
        (this.endpoint, keepsTrail, Attributes) = (endpoint, breadcrumbs, attributes);
        Reports = new(Path.Combine(databaseFolder, "reports.jsonl"));
        (next, Log.Handler) = (Log.Handler, this);
    }

    public void Write(in LogEntry entry)
    {
        next?.Write(entry);
        // Reported before the entry's own message joins the trail, so the breadcrumbs hold only
        // what came earlier.
        if (entry.Exception is { } exception) Report(exception);
        if (!keepsTrail) return;
        lock (trail)
        {
            if (trail.Count == MostBreadcrumbs) trail.Dequeue();
            trail.Enqueue(entry.Message);
        }
    }

    public void Report(Exception exception)
    {
        // The lock guards the set of reported exceptions as well as the trail, which is enumerated
        // while serializing.
        lock (trail)
        {
            var details = exception.ToString();
            // The text includes the stack trace, so the same error thrown along another path
            // counts as new, until 20 are reported.
            if (reported.Count == MostReports || !reported.Add(details)) return;
            var report = new { endpoint, details, attributes = Attributes, symbolicationId = SymbolicationId, breadcrumbs = trail };
            Reports?.Append(exception.GetType().Name, JsonSerializer.SerializeToNode(report));
        }
    }
}
