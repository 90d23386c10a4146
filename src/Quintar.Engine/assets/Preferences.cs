/*
 * Keeps the preferences in a dictionary that the first access fills from the file and that Save
 * writes back whole. The boxed type of a value, int, float or string, is its kind: the getters
 * test it, and the JSON has a separate form for each so that it survives the round trip. Setters
 * only change memory and mark it as changed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quintar.Engine;

/// <summary>A few numbers and texts by key, in one file of the data folder. Reading a key of another kind gives the fallback.</summary>
public static class Preferences
{
    static Dictionary<string, object>? values;
    static bool changed;

    /// <summary>
    /// A reset forgets without writing, so changes last only if Save ran before it. The next access
    /// reads the file again.
    /// </summary>
    static Preferences() => ProcessState.OnReset(() => (values, changed) = (null, false));

    static string FilePath => Path.Combine(App.DataFolder, "preferences.json");
    static Dictionary<string, object> Values => values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);
    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;
    public static float GetFloat(string key, float fallback = 0f) => Values.GetValueOrDefault(key) as float? ?? fallback;
    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => (Values[key], changed) = (value, true);
    public static void SetFloat(string key, float value) => (Values[key], changed) = (value, true);
    public static void SetString(string key, string value) => (Values[key], changed) = (value, true);
    /// <summary>
    /// Removing a key that is not there causes no write, and the |= keeps an earlier change marked.
    /// </summary>
    public static void Delete(string key) => changed |= Values.Remove(key);
    /// <summary>
    /// The old file need not be read first; the mark makes Save write the empty set over it.
    /// </summary>
    public static void DeleteAll() => (values, changed) = ([], true);

    /// <summary>Writes the changes; quitting does too. A failure is logged and leaves the file as it was.</summary>
    public static void Save()
    {
        if (!changed) return;
        // A float is wrapped in an object with its text, because a bare 1 would come back as an
        // int. So 1f becomes {"float":"1"}, while the int 1 stays a plain number.
        var json = new JsonObject(Values.Select(entry => KeyValuePair.Create<string, JsonNode?>(entry.Key, entry.Value switch
        {
            int whole => whole,
            float real => new JsonObject { ["float"] = real.ToString("R", System.Globalization.CultureInfo.InvariantCulture) },
            var text => (string)text,
        })));
        try
        {
            AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(json.ToJsonString()));
            // Reached only after a successful write, so after a failure the next Save tries again.
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the preferences to {FilePath}: {exception.Message}");
        }
    }

    static Dictionary<string, object> Read()
    {
        try
        {
            if (!File.Exists(FilePath)) return [];
            using var json = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            // The dictionary is filled before the JSON document is disposed. One entry that fails
            // to convert ends the whole reading, not just its own.
            return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ValueOf(entry.Value));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException || ContentException.IsSymptom(exception))
        {
            Log.Warning($"The preferences in {FilePath} cannot be read, and are taken as empty: {exception.Message}");
            return [];
        }
    }

    static object ValueOf(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Number => json.GetInt32(),
        JsonValueKind.String => json.GetString()!,
        _ => float.Parse(json.GetProperty("float").GetString()!, System.Globalization.CultureInfo.InvariantCulture),
    };
}
