/*
 * Holds the platform's services and makes each one when its property is first read. The properties
 * go through GetApi, which calls the matching Create method; a subclass overrides those methods to
 * supply real services. NotifyUpdate is the per-frame entry point.
 */
namespace Quintar.Platform;

/// <summary>
/// Makes each of the platform's services once, on whichever thread first asks. As it stands, they are those that do nothing.
/// </summary>
public class PlatformSdk : IQuorvelGamesSdk
{
    /// <summary>
    /// One lock serves all services and instances. The thread that holds it may enter again, so a
    /// Create method can read another service's property.
    /// </summary>
    static readonly Lock ApiInitializationLock = new();

    IAccessApi? _accessApi;
    IProfilesApi? _profilesApi;
    IBlobStoreApi? _blobStoreApi;
    ITelemetryApi? _telemetryApi;

    public event Action? OnUpdate;

    public virtual IAccessApi? AccessApi => GetApi(ref _accessApi, static sdk => sdk.CreateAccessApi());
    public virtual IProfilesApi ProfilesApi => GetApi(ref _profilesApi, static sdk => sdk.CreateProfilesApi());
    public virtual IBlobStoreApi BlobStoreApi => GetApi(ref _blobStoreApi, static sdk => sdk.CreateBlobStoreApi());
    public virtual ITelemetryApi TelemetryApi => GetApi(ref _telemetryApi, static sdk => sdk.CreateTelemetryApi());

    protected CrashReporter? _crashReporter { get; set; }

    public void NotifyUpdate()
    {
        // Waiting answers are delivered before OnUpdate's subscribers run, so these see their
        // effects in the same frame.
        ResponseManager.DispatchResponseOnUiThread();
        OnUpdate?.Invoke();
    }

    public virtual void SetupCrashReporter() => _crashReporter = new CrashReporter();

    protected virtual ITelemetryApi CreateTelemetryApi() => new NoOpTelemetryApi();
    protected virtual IProfilesApi CreateProfilesApi() => new NoOpProfilesApi(new("0", "NoOp_player", "no-OP"));
    protected virtual IAccessApi CreateAccessApi() => new NoOpAccessApi();
    protected virtual IBlobStoreApi CreateBlobStoreApi() => new NoOpBlobStoreApi();

    T GetApi<T>(ref T? api, Func<PlatformSdk, T> create) where T : class
    {
        // Once the service is made, this read returns it without taking the lock.
        if (Volatile.Read(ref api) is { } made) return made;
        lock (ApiInitializationLock)
        {
            // Checked again because another thread may have made it during the wait for the lock.
            // If create throws, the field stays null and the next call tries again.
            if (api is null) Volatile.Write(ref api, create(this));
            return api!;
        }
    }
}
