/*
 * Plays the platform's Java SDK on this machine, with a LocalCloud behind it. Call picks a case by
 * method name and argument types. Cases that take a result callback go through Answer, which
 * queues the work with Later and passes its outcome to onResult; the others are answered at once
 * on the calling thread. Work returns a PlainObject that holds either data or an error with a code
 * and message. The signed-in player is shared between both threads: Become changes it and tells
 * the registered listeners.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quintar.Platform;

namespace Quintar.Desktop;

/// <summary>Answers the calls of the Java SDK. As with that one, answers and events come in order, from another thread.</summary>
public sealed partial class LocalSdk(LocalCloud cloud, EventFile telemetry, string language) : IJavaObject
{
    public const string UsualPlayer = "localPlayer";

    const int Unreachable = 1, NotSignedIn = 2, Unavailable = 3;

    /// <summary>
    /// Guards lastWork: reading the end of the chain and replacing it must be one step, or two
    /// callers could continue the same task and run side by side.
    /// </summary>
    readonly Lock order = new();
    Task lastWork = Task.CompletedTask;
    JavaProxy? events, configListener;
    /// <summary>
    /// Volatile because Become writes it on the queue's thread while getCurrentProfile and
    /// getCrashReporterConfig read it on the caller's.
    /// </summary>
    volatile string? signedIn;

    /// <summary>
    /// Each value is a bit, so several can fail together: Read | Write is 6, and Refusal then turns
    /// down both but lets SignIn through.
    /// </summary>
    [Flags]
    public enum Operation { None = 0, SignIn = 1, Read = 2, Write = 4, Resolve = 8 }

    /// <summary>What fails as if the network were down.</summary>
    public Operation Failing { get; set; }

    /// <summary>Who signs in.</summary>
    public string Player { get; set; } = UsualPlayer;
    public string Language { get; set; } = language;
    public bool ShowsAccessButton { get; private set; }
    public LocalCloud Cloud => cloud;
    public EventFile Telemetry => telemetry;

    /// <summary>Signs another player in, or with null nobody, and tells the game.</summary>
    public void SwitchTo(string? player)
    {
        // Null leaves the name in place, so a later requestPlayerAccess signs the same player in
        // again.
        Player = player ?? Player;
        // Waits until the listeners have been told. Called from work already in the queue, it
        // would wait for itself and never return.
        Later(() => Become(player)).Wait();
    }

    public object? Get(string field) => null;

    /// <summary>
    /// A null name or callback matches no typed pattern and so ends in the exception, but writeBlob
    /// takes its text with var, so null text gets through and is stored as "". Deleting is also a
    /// write of "".
    /// </summary>
    public object? Call(string method, params object?[] arguments) => (method, arguments) switch
    {
        ("init", [IJavaObject]) => null,
        ("registerQuorvelCallback", [JavaProxy callback]) => events = callback,
        ("requestPlayerAccess", [JavaProxy callback]) => Answer(callback, SignIn),
        ("showQuorvelAccessButton", [IJavaObject]) => ShowsAccessButton = true,
        ("hideQuorvelAccessButton", [IJavaObject]) => ShowsAccessButton = false,
        ("getCurrentProfile", []) => ForPlayer(Profile),
        ("writeBlob", [string name, var text, JavaProxy callback]) => Answer(callback, () => Write(name, (string?)text ?? "")),
        ("readBlob", [string name, JavaProxy callback]) => Answer(callback, () => Read(name)),
        ("deleteBlob", [string name, JavaProxy callback]) => Answer(callback, () => Write(name, "")),
        ("resolveConflict", [string name, int choice, JavaProxy callback]) =>
            Answer(callback, () => Resolve(name, keepRemote: choice == 1)),
        ("sendTelemetryEvent", [string name, string json]) => telemetry.Append(name, JsonNode.Parse(json)),
        ("getQvgSymbolicationId" or "getQvgSdkVersion", []) => "local",
        ("registerCrashReporterConfigChangeListener", [JavaProxy listener]) => configListener = listener,
        ("getCrashReporterConfig", []) => CrashConfig(),
        _ => throw new MissingMethodException($"The SDK has no method {method} that takes these arguments."),
    };

    static PlainObject Success(PlainObject data) => new() { ["data"] = data };

    static PlainObject Failure(int code, string message) =>
        new() { ["error"] = new PlainObject { ["code"] = code, ["message"] = message } };

    /// <summary>
    /// Turns an exception into an error answer, so that the game's callback still hears of work
    /// that failed.
    /// </summary>
    static PlainObject Attempt(Func<PlainObject> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            return Failure(Unavailable, exception.Message);
        }
    }

    object? Answer(JavaProxy callback, Func<PlainObject> work)
    {
        // Attempt covers the work alone; what the callback itself throws ends up in the task.
        var answered = Later(() => callback.Invoke("onResult", Attempt(work)));

        // A run on the manual clock must repeat exactly, so there the answer is in before the next frame.
        if (Time.Clock is ManualClock && MainThread.IsCurrent) answered.Wait();
        return null;
    }

    // A thread of its own each time, since a pool thread may be slow to come and a waiter might run the work itself.
    Task Later(Action work)
    {
        // The continuation ignores how the task before it ended, so one that failed does not stop
        // the queue.
        lock (order) return lastWork = lastWork.ContinueWith(_ =>
            work(), default, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Null means that the operation may go ahead.
    /// </summary>
    PlainObject? Refusal(Operation operation) =>
        Failing.HasFlag(operation) ? Failure(Unreachable, "The platform cannot be reached.") : null;

    /// <summary>
    /// Copies signedIn once, so a switch on the other thread cannot change the player between the
    /// check and the work.
    /// </summary>
    PlainObject ForPlayer(Func<string, PlainObject> work) =>
        signedIn is { } player ? work(player) : Failure(NotSignedIn, "Nobody is signed in.");

    PlainObject SignIn()
    {
        if (Refusal(Operation.SignIn) is { } refusal) return refusal;
        // Asking again for the player who is already signed in succeeds without sending an event.
        if (signedIn != Player) Become(Player);
        return Success(new() { ["playerId"] = Player });
    }

    void Become(string? player)
    {
        // Must come before the assignment below, while signedIn still names the previous player.
        var change = JsonSerializer.Serialize(new { current = new { playerId = player }, previous = new { playerId = signedIn } });
        signedIn = player;
        // The change is JSON inside a JSON string, so a listener has to parse eventMsg a second
        // time.
        events?.Invoke("onQvEvent", JsonSerializer.Serialize(new { eventId = "onUserStateChange", eventMsg = change }));
        // Comes after the assignment, so the configuration already carries the new playerId.
        configListener?.Invoke("onConfigChanged", CrashConfig());
    }

    /// <summary>
    /// The profile as a whole succeeds, while the two legacy fields each hold an error of their
    /// own.
    /// </summary>
    PlainObject Profile(string player) => Success(new()
    {
        ["getPlayerId"] = player,
        ["getHandle"] = player,
        ["getPreferredLanguage"] = Language,
        ["getLegacyGamerProfileId"] = Failure(Unavailable, "A local player has no older profile."),
        ["getLegacyGamerAccessToken"] = Failure(Unavailable, "A local player has no token."),
    });

    PlainObject CrashConfig() => new()
    {
        ["projectId"] = "quintar",
        ["playerId"] = signedIn,
        ["applicationId"] = "quintar",
        ["applicationVersion"] = typeof(LocalSdk).Assembly.GetName().Version!.ToString(3),
        ["applicationBuildVersion"] = typeof(LocalSdk).Module.ModuleVersionId.ToString(),
        ["deviceModel"] = RuntimeInformation.OSArchitecture.ToString(),
        ["deviceOSVersion"] = RuntimeInformation.OSDescription,
        ["applicationIsInForeground"] = App.HasFocus,
    };
}
