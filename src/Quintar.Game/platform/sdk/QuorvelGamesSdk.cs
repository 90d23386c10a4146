namespace Quintar.Platform;

/// <summary>The one way in to the publisher's platform.</summary>
public static class QuorvelGamesSdk
{
    static IQuorvelGamesSdk? instance;

    static QuorvelGamesSdk() => ProcessState.OnReset(() => instance = null);

    /// <summary>Set by the host before the first scene loads. A host that sets none has a platform that does nothing.</summary>
    public static IQuorvelGamesSdk Instance { get => instance ??= new PlatformSdk(); internal set => instance = value; }
}

/// <summary>The platform's services. Each is made on first use.</summary>
public interface IQuorvelGamesSdk
{
    IAccessApi? AccessApi { get; }
    IProfilesApi ProfilesApi { get; }
    IBlobStoreApi BlobStoreApi { get; }
    ITelemetryApi TelemetryApi { get; }
}

/// <summary>Sign-in, and the button that opens the platform's overlay. Events are raised on the main thread.</summary>
public interface IAccessApi
{
    event Action? OnQuorvelUIShown, OnQuorvelUIHidden;
    event Action<PlayerAccessEvent>? OnPlayerAccessChanged;

    void ShowQuorvelAccessButton();
    void HideQuorvelAccessButton();
    Task<QuorvelResult<PlayerAccessInfo>> RequestPlayerAccess();
}

public interface IProfilesApi
{
    QuorvelResult<CurrentProfile> GetCurrentProfile();
}

/// <summary>The signed-in player's cloud saves. Every task completes, on any thread; a failure is a result with an error.</summary>
public interface IBlobStoreApi
{
    Task<QuorvelResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer container);
    Task<QuorvelResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name);
    Task<QuorvelResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name);
    Task<QuorvelResult> ResolveConflict(string name, ConflictResolution resolution);
}

public interface ITelemetryApi
{
    void LogEvent(InGameEvent inGameEvent);
}
