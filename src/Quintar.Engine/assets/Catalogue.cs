/*
 * Maps addresses to their labels and converts the map to and from JSON: one object, with an array
 * of label strings under each address.
 */
using System.Text.Json;

namespace Quintar.Engine;

/// <summary>The index of compiled content: every address, with its labels.</summary>
internal sealed class Catalogue
{
    public const string File = "catalogue.json";

    public OrderedDictionary<string, string[]> Labels { get; } = [];

    public static string FileOf(string address) => address + ".json";

    public static Catalogue Read(IContentSource source)
    {
        // Read outside the try, so a failure to get the file is not reported as malformed content.
        var (catalogue, bytes) = (new Catalogue(), source.Read(File));
        try
        {
            using var json = JsonDocument.Parse(bytes);
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                // A repeated address keeps its last labels, and a null label becomes an empty
                // string.
                catalogue.Labels[entry.Name] = [.. entry.Value.EnumerateArray().Select(label => label.GetString() ?? "")];
            }
            return catalogue;
        }
        catch (Exception exception) when (ContentException.IsSymptom(exception))
        {
            throw ContentException.From(exception).Within($"the content file {File} is malformed");
        }
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(Labels);
}
