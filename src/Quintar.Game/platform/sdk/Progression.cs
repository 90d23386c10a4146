/*
 * Gives shapes to progression data, with no logic of their own.
 */
namespace Quintar.Platform;

// The platform's statistics, leaderboards and achievements. This game uses none of them.

public sealed record StatRecord(string Name, int Value);

public sealed record AggregatedStat(string Name, int Value);

public sealed record SubmitStatRecordResult(StatRecord SubmittedStat, AggregatedStat AggregatedStat);

/// <summary>
/// Record equality compares the list by reference, so two pages with equal entries in separate
/// lists are not equal.
/// </summary>
public sealed record LeaderboardEntryPage(
    string? EndCursor, bool HasMoreAfterEnd, bool HasMoreBeforeStart, List<LeaderboardEntry> LeaderboardEntries, string? StartCursor);

public sealed record LeaderboardEntry(Profile Profile, int Position, int Rank, long Score);

/// <summary>
/// As a struct it has a default value, in which Name is null despite its type.
/// </summary>
public readonly record struct LeaderboardInfo(int Count, string Name);

public sealed record Achievement(string Name, bool IsLocked);
