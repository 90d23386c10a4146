using System.Text.Json.Nodes;

namespace Quintar.Desktop;

/// <summary>A file of events, one JSON object to a line.</summary>
public sealed class EventFile(string path)
{
    public IEnumerable<JsonNode> Events => File.Exists(path) ? File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!) : [];

    /// <summary>False when it could not be written, which is no reason to stop the game.</summary>
    public bool Append(string name, JsonNode? body)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var line = new JsonObject { ["time"] = Time.Calendar.GetUtcNow(), ["event"] = name, ["body"] = body }.ToJsonString();
            using var writer = new StreamWriter(Open());
            writer.WriteLine(line);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The event {name} could not be added to {path}: {exception.Message}");
            return false;
        }
    }

    // Events are added to a file of its own: one that a link stands in for is made anew instead of written through the link.
    FileStream Open() => new FileInfo(path) is { Exists: true, LinkTarget: null }
        ? new(path, FileMode.Append, FileAccess.Write, FileShare.Read)
        : AtomicFile.CreateNew(path, FileShare.Read);
}
