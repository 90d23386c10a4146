using System.Text.Json.Nodes;
using Quintar.Platform;

namespace Quintar.Desktop;

/// <summary>Writes analytics events to a file as they come. An upload tries again with any that could not be written.</summary>
public sealed class LocalAnalytics(EventFile file) : IAnalyticsSdk
{
    readonly Queue<(string Name, JsonObject Body)> waiting = [];
    bool started;

    public EventFile File => file;
    public LogLevel LoggingLevel { get; set; }
    public string ClientVersion { get; set; } = "";
    public bool IsUploading => false;

    // What stays on the machine needs no consent.
    public void IsRegionalConsentRequired(Action<bool> answer) => answer(false);
    public void SetRegionalConsent(bool dataUse, bool dataExport) { }

    public void Start() => started = true;

    public void Record(string eventName, params (string Name, string Value)[] parameters)
    {
        if (!started) return;
        var body = new JsonObject();
        foreach (var (name, value) in parameters.Append(("clientVersion", ClientVersion))) body[name] = value;
        waiting.Enqueue((eventName, body));
        Upload();
    }

    public void Upload()
    {
        while (waiting.TryPeek(out var next) && file.Append(next.Name, next.Body.DeepClone())) waiting.Dequeue();
    }
}
