/*
 * Carries out the platform's services by calling named methods on the Java SDK object. Player
 * access and blob requests each create a fresh callback, whose Ask makes the call and returns a
 * task that completes when Java answers; a callback cannot be shared, since its task completes
 * once. Profile, access button and telemetry calls take no callback, so an exception from the
 * bridge reaches their caller directly.
 */
using static Quintar.Platform.AndroidJavaConverter;

namespace Quintar.Platform;

public sealed class AndroidAccessApi(AndroidSdk sdk, IJavaObject qvgSdk) : MobileAccessApi(sdk)
{
    /// <summary>
    /// The cast holds because the constructor accepts nothing but an AndroidSdk for the base class
    /// to keep.
    /// </summary>
    public IJavaObject GetAndroidActivity() => ((AndroidSdk)_sdk).Bridge.currentActivity;

    public override void ShowQuorvelAccessButton()
    {
        QvLog.Log("Android ShowQuorvelAccessButton");
        qvgSdk.Call("showQuorvelAccessButton", GetAndroidActivity());
    }

    public override void HideQuorvelAccessButton()
    {
        QvLog.Log("Android HideQuorvelAccessButton");
        qvgSdk.Call("hideQuorvelAccessButton", GetAndroidActivity());
    }

    /// <summary>
    /// Must be called on the main thread. The answer may arrive on a Java thread, and the task's
    /// continuations do not run inline there.
    /// </summary>
    public override Task<QuorvelResult<PlayerAccessInfo>> RequestPlayerAccess()
    {
        EngineMainThread.AssertIsMainThread();
        QvLog.Log("Android RequestPlayerAccess");
        return new AndroidRequestPlayerAccessInfoCallback().Ask(qvgSdk, "requestPlayerAccess");
    }
}

public sealed class AndroidProfilesApi(IJavaObject qvgSdk) : ProfilesApi
{
    public override QuorvelResult<CurrentProfile> GetCurrentProfile()
    {
        QvLog.Log("GetCurrentProfile");
        // The converter runs when the answer has data and no error; otherwise the result carries
        // the error or a null profile.
        return toQuorvelResult(qvgSdk.Call<IJavaObject>("getCurrentProfile"), ToCurrentProfile);
    }

    static CurrentProfile ToCurrentProfile(IJavaObject data)
    {
        var profile = new CurrentProfile(
            data.Call<string>("getPlayerId"), data.Call<string>("getHandle"), data.Call<string?>("getPreferredLanguage"));
        QvLog.Log($"GetCurrentProfile result is ID={profile.PlayerID}, handle={profile.Handle}, language={profile.PreferredLanguage}");
        // The two legacy lookups are passed as delegates, so their Java calls are made when a
        // delegate is invoked and not while the profile is read. They keep the Java object
        // referenced until then.
        return new CurrentProfileImpl(profile, () => LookUp("getLegacyGamerProfileId"), () => LookUp("getLegacyGamerAccessToken"));

        QuorvelResult<string> LookUp(string method) => toQuorvelResult(data.Call<IJavaObject>(method), ToText);
    }
}

/// <summary>Blobs cross the bridge as Base64 text.</summary>
public sealed class AndroidBlobStore(IJavaObject qvgSdk) : IBlobStoreApi
{
    public Task<QuorvelResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer container)
    {
        QvLog.Log("WriteBlob name: " + name);
        // The bytes 1, 2, 3 travel as "AQID". A null blob stays null and an empty one becomes
        // empty text, so the two remain distinct.
        var text = container.Blob is { } blob ? Convert.ToBase64String(blob) : null;
        return new AndroidWriteBlobCallback().Ask(qvgSdk, "writeBlob", name, text);
    }

    public Task<QuorvelResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name)
    {
        QvLog.Log("ReadBlob name: " + name);
        return new AndroidReadBlobCallback().Ask(qvgSdk, "readBlob", name);
    }

    public Task<QuorvelResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name)
    {
        QvLog.Log("DeleteBlob name: " + name);
        return new AndroidDeleteBlobCallback().Ask(qvgSdk, "deleteBlob", name);
    }

    public Task<QuorvelResult> ResolveConflict(string name, ConflictResolution resolution)
    {
        QvLog.Log($"ResolveConflict name: {name}, resolution: {resolution}");
        // The resolution crosses as its number, so renumbering the enum would change what Java is
        // told.
        return new AndroidResolveConflictCallback().Ask(qvgSdk, "resolveConflict", name, (int)resolution);
    }
}

public sealed class AndroidTelemetryApi(IJavaObject qvgSdk) : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent)
    {
        QvLog.Log("QuorvelSdkAndroidImpl LogInGameEvent");
        qvgSdk.Call("sendTelemetryEvent", inGameEvent.name, inGameEvent.ToJson());
    }
}
