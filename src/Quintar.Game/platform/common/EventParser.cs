/*
 * Turns event JSON into the game's own types. Parse reads any of the wire records below;
 * EventFromString reads a change of player, has FixEmptyObjects turn nameless players into null,
 * and copies the rest into the namespace's PlayerAccessEvent.
 */
using System.Text.Json;

namespace Quintar.Platform;

/// <summary>Reads the JSON texts in which the platform sends its events.</summary>
public static class EventParser
{
    public static Platform.PlayerAccessEvent EventFromString(string eventMsg)
    {
        var (current, previous) = FixEmptyObjects(Parse<PlayerAccessEvent>(eventMsg));
        QvLog.Log("  currentPlayerId=" + (current?.playerId ?? "null"));
        QvLog.Log("  previousPlayerId=" + (previous?.playerId ?? "null"));
        // With current {"playerId":"7"} and previous {}, Current is player 7 and Previous is null,
        // which EventType reports as AccessGained.
        return new(current is null ? null : new(current.playerId), previous is null ? null : new(previous.playerId));
    }

    /// <summary>The platform writes an absent player as an empty object.</summary>
    public static PlayerAccessEvent FixEmptyObjects(PlayerAccessEvent parsed) => new(Named(parsed.current), Named(parsed.previous));

    /// <summary>
    /// Deserialize gives null for the JSON text null, so that case throws like malformed text does.
    /// </summary>
    internal static T Parse<T>(string json) =>
        JsonSerializer.Deserialize<T>(json) ?? throw new JsonException("The platform's event is empty.");

    static PlayerAccessInfo? Named(PlayerAccessInfo? side) => string.IsNullOrEmpty(side?.playerId) ? null : side;

    /// <summary>
    /// The names are in lower case because the serializer matches them to the JSON by exact case.
    /// </summary>
    public sealed record QuorvelEvent(string eventId, string eventMsg);

    public sealed record PlayerAccessEvent(PlayerAccessInfo? current, PlayerAccessInfo? previous);

    public sealed record PlayerAccessInfo(string playerId);
}
