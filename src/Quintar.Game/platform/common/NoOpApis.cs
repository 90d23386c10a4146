/*
 * Stands in for the platform's services with fixed answers, so that callers need no special case.
 * Access requests give a made-up player, the profile is the one passed in, blob calls report no
 * error and no conflict, and telemetry is discarded.
 */
namespace Quintar.Platform;

// Where there is no platform, everything succeeds and nothing is kept.

public sealed class NoOpAccessApi : IAccessApi
{
    public event Action? OnQuorvelUIHidden;
    /// <summary>
    /// This event is never raised here, so its handlers are not even stored.
    /// </summary>
    public event Action? OnQuorvelUIShown { add { } remove { } }
    public event Action<PlayerAccessEvent>? OnPlayerAccessChanged { add { } remove { } }

    public void ShowQuorvelAccessButton() => QvLog.Log("QuorvelSdkImpl NoOpShowQuorvelAccessButton");
    public void HideQuorvelAccessButton() => QvLog.Log("QuorvelSdkImpl NoOpHideQuorvelAccessButton");

    public Task<QuorvelResult<PlayerAccessInfo>> RequestPlayerAccess()
    {
        QvLog.Log("QuorvelSdkImpl NoOpShowQuorvelUI");
        // Raised before the method returns, so handlers run before the caller has the player.
        OnQuorvelUIHidden?.Invoke();
        return Task.FromResult(new QuorvelResult<PlayerAccessInfo>(new PlayerAccessInfo("NoOpPlayerId")));
    }
}

public sealed class NoOpProfilesApi(CurrentProfile profile) : IProfilesApi
{
    public QuorvelResult<CurrentProfile> GetCurrentProfile()
    {
        QvLog.Log("GetCurrentProfile");
        return new(profile);
    }
}

public sealed class NoOpBlobStoreApi : IBlobStoreApi
{
    public Task<QuorvelResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer container) =>
        Answer(new WritePlayerBlobResult(null));

    /// <summary>
    /// A read gives zero bytes rather than null or an error, even after a write under the same
    /// name.
    /// </summary>
    public Task<QuorvelResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name) => Answer(new ReadPlayerBlobResult(new BlobContainer([])));

    public Task<QuorvelResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name) => Answer(new DeletePlayerBlobResult(null));

    public Task<QuorvelResult> ResolveConflict(string name, ConflictResolution resolution) => Task.Run(() => new QuorvelResult(null));

    /// <summary>
    /// The answer is made on a pool thread, so callers must not count on being on the main thread
    /// when it arrives.
    /// </summary>
    static Task<QuorvelResult<T>> Answer<T>(T data) => Task.Run(() => new QuorvelResult<T>(data));
}

public sealed class NoOpTelemetryApi : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent) { }
}
