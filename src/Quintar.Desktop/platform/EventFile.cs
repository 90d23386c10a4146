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
            File.AppendAllLines(path,
                [new JsonObject { ["time"] = Time.Calendar.GetUtcNow(), ["event"] = name, ["body"] = body }.ToJsonString()]);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The event {name} could not be added to {path}: {exception.Message}");
            return false;
        }
    }
}
