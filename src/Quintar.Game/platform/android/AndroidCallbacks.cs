/*
 * Pairs each kind of Java answer with the parser that turns it into a typed result.
 * AndroidDataCallback runs the parser when the answer has data and no error, then completes the
 * task that Ask returned. If a parser throws, the base class completes the task with a
 * BridgeFailure error, so parsers may throw on malformed data without leaving a caller waiting.
 */
using static Quintar.Platform.AndroidBlobStoreParsers;
using static Quintar.Platform.AndroidJavaConverter;

namespace Quintar.Platform;

public sealed class AndroidRequestPlayerAccessInfoCallback()
    : AndroidDataCallback<PlayerAccessInfo>(data => new(data.Get<string>("playerId")));

/// <summary>
/// A write that meets a conflict is still an answer with data, not an error. Without a "conflict"
/// field the result holds null, so callers must look at it before they take the write as done.
/// </summary>
public sealed class AndroidWriteBlobCallback()
    : AndroidDataCallback<WritePlayerBlobResult>(data => new(ParseConflict(data.Child("conflict"))));

public sealed class AndroidDeleteBlobCallback()
    : AndroidDataCallback<DeletePlayerBlobResult>(data => new(ParseConflict(data.Child("conflict"))));

public sealed class AndroidReadBlobCallback() : AndroidDataCallback<ReadPlayerBlobResult>(ParseRead);

/// <summary>
/// Its answer has no data to parse, so it derives from the general callback and carries over just
/// the error, which is null on success.
/// </summary>
public sealed class AndroidResolveConflictCallback : AndroidResultCallback<QuorvelResult>
{
    protected override QuorvelResult Convert(IJavaObject result) => toUntypedQuorvelResult(result);
    protected override QuorvelResult Failed(QuorvelError error) => new(error);
}

// The rest answer calls that this game does not make.

public sealed class AndroidGetAggregatedStatCallback() : AndroidDataCallback<AggregatedStat>(ToAggregatedStat);

/// <summary>
/// One answer holds two objects, the submitted record and the aggregate, and each is converted
/// separately.
/// </summary>
public sealed class AndroidSubmitStatCallback() : AndroidDataCallback<SubmitStatRecordResult>(
    data => new(ToStatItem(data.Get<IJavaObject>("submittedStat")), ToAggregatedStat(data.Get<IJavaObject>("aggregatedStat"))));

public sealed class AndroidLeaderboardEntriesCallback() : AndroidDataCallback<LeaderboardEntryPage>(ToLeaderboardEntriesResult);

public sealed class AndroidLeaderboardEntryCallback() : AndroidDataCallback<LeaderboardEntry>(ToLeaderboardEntry);

public sealed class AndroidLeaderboardInfoCallback()
    : AndroidDataCallback<LeaderboardInfo>(data => new(data.Get<int>("entryCount"), data.Get<string>("name")));

/// <summary>
/// The data object is itself a Java list, which Items copies before each entry is converted.
/// </summary>
public sealed class AndroidGetAchievementsCallback()
    : AndroidDataCallback<List<Achievement>>(data => Items<IJavaObject>(data).ConvertAll(ToAchievementEntry));

public sealed class AndroidUnlockAchievementCallback() : AndroidDataCallback<Achievement>(ToAchievementEntry);

public sealed class AndroidGetBlobsCallback() : AndroidDataCallback<List<string>>(Items<string>);

/// <summary>
/// Each entry has its own profile or error, so one failed entry does not fail the whole answer.
/// </summary>
public sealed class AndroidGetProfilesCallback() : AndroidDataCallback<Dictionary<string, ProfileResult>>(ToProfileResults);

public sealed class AndroidLanguageCallback() : AndroidDataCallback<string>(ToText);

public sealed class AndroidPlayerAuthorizationCodeCallback() : AndroidDataCallback<string>(ToText);
