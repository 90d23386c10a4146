/*
 * Copies Java results into the game's own types by reading fields and calling methods by name
 * across the bridge. A result is checked for an error first, and its data is parsed just when
 * there is none. The casts are strict: a missing number or flag, or a value of the wrong type,
 * throws. For callback answers AndroidResultCallback turns that into a failed result, while direct
 * callers get the exception.
 */
namespace Quintar.Platform;

/// <summary>Reads the Java SDK's result objects.</summary>
public static class AndroidJavaConverter
{
    public delegate T DataParser<out T>(IJavaObject data);

    /// <summary>
    /// An error wins over any data beside it. With neither, the result holds the default of T, so
    /// success does not promise data.
    /// </summary>
    public static QuorvelResult<T> toQuorvelResult<T>(IJavaObject result, DataParser<T> parser) =>
        ErrorOf(result) is { } error ? new(error) : new(result.Child("data") is { } data ? parser(data) : default);

    public static QuorvelResult toUntypedQuorvelResult(IJavaObject result) => new(ErrorOf(result));

    public static string ToText(IJavaObject data) => data.Call<string>("toString");

    public static StatRecord ToStatItem(IJavaObject stat) => new(stat.Get<string>("name"), stat.Get<int>("value"));

    public static AggregatedStat ToAggregatedStat(IJavaObject stat) => new(stat.Get<string>("name"), stat.Get<int>("value"));

    public static Achievement ToAchievementEntry(IJavaObject entry) => new(entry.Get<string>("name"), entry.Get<bool>("isLocked"));

    public static LeaderboardEntry ToLeaderboardEntry(IJavaObject entry) =>
        new(ToProfile(entry), entry.Get<int>("position"), entry.Get<int>("rank"), entry.Get<long>("score"));

    /// <summary>
    /// The cursors and entries are fields, but the two page flags are read through getter methods.
    /// Either cursor may be null.
    /// </summary>
    public static LeaderboardEntryPage ToLeaderboardEntriesResult(IJavaObject page) => new(
        page.Get<string?>("endCursor"), page.Call<bool>("getHasNextPage"), page.Call<bool>("getHasPreviousPage"),
        Items<IJavaObject>(page.Get<IJavaObject>("leaderboardEntries")).ConvertAll(ToLeaderboardEntry), page.Get<string?>("startCursor"));

    public static Dictionary<string, ProfileResult> ToProfileResults(IJavaObject map)
    {
        var results = new Dictionary<string, ProfileResult>();
        // Walks the Java map through its own iterator. "next" also advances it, so it must be
        // called exactly once per round.
        for (var keys = map.Call<IJavaObject>("keySet").Call<IJavaObject>("iterator"); keys.Call<bool>("hasNext");)
        {
            var key = keys.Call<string>("next");
            var value = map.Call<IJavaObject>("get", key);
            results[key] = ErrorOf(value) is { } error ? new(error) : new(ToProfile(value));
        }
        return results;
    }

    /// <summary>
    /// A size of 3 reads indices 0, 1 and 2, and a size of 0 gives an empty list. The spread copies
    /// everything at once, so later changes to the Java list do not show.
    /// </summary>
    public static List<T> Items<T>(IJavaObject list) =>
        [.. Enumerable.Range(0, list.Call<int>("size")).Select(i => list.Call<T>("get", i))];

    /// <summary>
    /// An error object counts whatever its code, even 0. QuorvelManager, by contrast, treats code 0
    /// as success.
    /// </summary>
    static QuorvelError? ErrorOf(IJavaObject result) =>
        result.Child("error") is { } error ? new(error.Get<int>("code"), error.Get<string>("message")) : null;

    static Profile ToProfile(IJavaObject owner)
    {
        var profile = owner.Get<IJavaObject>("profile");
        return new(profile.Get<string>("playerId"), profile.Get<string>("handle"));
    }
}

/// <summary>Reads the blobs in those results.</summary>
public static class AndroidBlobStoreParsers
{
    public static ReadPlayerBlobResult ParseRead(IJavaObject data)
    {
        // A conflict replaces the blob, so the container is not read then. An answer with neither
        // one throws.
        if (ParseConflict(data.Child("conflict")) is { } conflict) return new(conflict);
        return new(ParseBlobContainer(data.Child("blobContainer"), "blob_container")
            ?? throw new InvalidDataException("Failed to parse ReadslotResult"));
    }

    /// <summary>
    /// Either side may be null when Java gives no container for it.
    /// </summary>
    public static Conflict? ParseConflict(IJavaObject? conflict) => conflict is null
        ? null
        : new(ParseBlobContainer(conflict.Child("local"), "local"), ParseBlobContainer(conflict.Child("remote"), "remote"));

    /// <summary>
    /// A null result means no container, whereas a container with null text gives one whose Blob is
    /// null, logged as 0 bytes.
    /// </summary>
    public static BlobContainer? ParseBlobContainer(IJavaObject? container, string tag)
    {
        if (container is null) return null;
        var blob = Base64DecodeToBytes(container.Get<string?>("base64String"));
        var parsed = new BlobContainer(blob, container.Get<string?>("serverSyncTimestamp"));
        QvLog.Log($"Parsed {tag}: {parsed.Blob?.Length ?? 0} bytes, synced {parsed.ServerSyncTimestamp ?? "never"}");
        return parsed;
    }

    /// <summary>
    /// Empty text gives an empty array, not null, and text that is not valid Base64 throws a
    /// FormatException.
    /// </summary>
    public static byte[]? Base64DecodeToBytes(string? text) => text is null ? null : Convert.FromBase64String(text);
}
