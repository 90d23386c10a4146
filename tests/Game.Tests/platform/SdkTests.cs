/*
 * Runs the SDK without a device by standing in for the Java side. The test class is itself the
 * bridge and hands out a single Java object, which records calls and replies with whatever a test
 * has stored in it. Results arrive through callbacks invoked during the call, while platform
 * events wait until the loop steps. Tests set the answer first, then call the SDK and read its
 * result, log or saved state.
 */
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.Tests.Platform;

/// <summary>The SDK against a Java side that answers as each test says, however oddly.</summary>
public sealed class SdkTests : LoopTest, IJavaBridge
{
    /// <summary>
    /// One table for fields and methods alike, keyed by name. These entries are what the SDK finds
    /// while it is set up.
    /// </summary>
    readonly Java sdk = new()
    {
        ["getCrashReporterConfig"] = new Java { ["applicationIsInForeground"] = true },
        ["getCurrentProfile"] = Result([]),
    };

    public SdkTests()
    {
        // Has to come before Initialize, which reaches the Java side through this service.
        ServiceProvider.AddService<IJavaBridge>(this);
        Initialization.Initialize();
    }

    IJavaObject IJavaBridge.currentActivity => new Java();

    static IBlobStoreApi Blobs => QuorvelGamesSdk.Instance.BlobStoreApi;

    /// <summary>
    /// The same object whatever class is asked for, so answers and recorded calls are in one place.
    /// </summary>
    IJavaObject IJavaBridge.New(string className) => sdk;
    void IJavaBridge.AttachCurrentThread() { }
    void IJavaBridge.DetachCurrentThread() { }

    [Fact]
    public void Events_wait_for_the_next_frame_and_an_unknown_one_only_delays_those_behind_it()
    {
        Send("onUserStateChange", """{"current":{"playerId":"A"},"previous":{}}""");
        Send("onUserStateChange", """{"current":{"playerId":"B"},"previous":{"playerId":"A"}}""");
        Send("onSomethingNew", "");
        Send("onUserStateChange", """{"current":{"playerId":""},"previous":{"playerId":"B"}}""");
        var heard = new List<PlayerAccessEventType>();
        // Subscribed after the events were sent and still hears them, because they are kept until
        // Step.
        QuorvelGamesSdk.Instance.AccessApi!.OnPlayerAccessChanged += change => heard.Add(change.EventType);

        Step();
        // The unknown event ends this frame's delivery, so the loss of access behind it is heard
        // only in the next one.
        Assert.Equal([PlayerAccessEventType.AccessGained, PlayerAccessEventType.PlayerSwitched], heard);
        AssertLogged("onSomethingNew");
        Step();
        Assert.Equal(PlayerAccessEventType.AccessLost, heard[2]);

        // Goes through the proxy that the SDK registered during setup, as recorded in Calls.
        void Send(string eventId, string eventMsg) => ((JavaProxy)sdk.Calls["registerQuorvelCallback"][0]!)
            .Invoke("onQvEvent", System.Text.Json.JsonSerializer.Serialize(new { eventId, eventMsg }));
    }

    [Fact]
    public void A_read_completes_with_an_error_whatever_is_wrong_with_its_answer()
    {
        Assert.Equal("Failed to parse ReadslotResult", Read(Result([])).Error!.message);
        Assert.NotNull(Read(Result(new() { ["blobContainer"] = new Java { ["base64String"] = "not Base64!" } })).Error);
        Assert.Equal(new QuorvelError(7, "no"), Read(new() { ["error"] = new Java { ["code"] = 7, ["message"] = "no" } }).Error);

        // An exception stored under a method's name is thrown when that method is called.
        sdk["readBlob"] = new InvalidOperationException("the call itself fails");
        Assert.Equal("the call itself fails", Blobs.ReadPlayerBlob("name").Result.Error!.message);

        QuorvelResult<ReadPlayerBlobResult> Read(Java answer)
        {
            sdk.Answer = answer;
            return Blobs.ReadPlayerBlob("name").Result;
        }
    }

    [Fact]
    public void A_continuation_never_runs_on_the_thread_that_answers()
    {
        var callback = new AndroidResolveConflictCallback();
        // ExecuteSynchronously asks to run on the thread that completes the task. The test would
        // thus see the answering thread here if onResult completed it in the ordinary way.
        var continued = callback.Task.ContinueWith(_ => Thread.CurrentThread, TaskContinuationOptions.ExecuteSynchronously);
        var answering = new Thread(() => callback.onResult(new Java()));
        answering.Start();
        Assert.NotSame(answering, continued.Result);
    }

    [Theory]
    [InlineData("local", "Bridge")]
    [InlineData("remote", "")]
    public void A_conflict_with_one_side_missing_does_not_stop_the_boot(string side, string level)
    {
        var save = new VqSavedData();
        save.CurrentProgressionDatas.SetLastPlayedLevel("Bridge");
        var copy = new Java { ["base64String"] = Convert.ToBase64String(SaveFile.ToBytes(save, [])) };
        sdk.Answer = Result(new() { ["conflict"] = new Java { [side] = copy } });

        var (saves, manager) = (StartSaves(), new SceneObject("Manager").Add<QuorvelManager>());
        manager.Initialize(saves);
        manager.ReadAllSave(out var slot);
        saves.SetPlayerSlot(slot);
        // With only the local side present its progress is kept; with only the remote side, play
        // starts with no last level.
        Assert.Equal(level, Saves.Progression.lastPlayedLevel);
        if (side == "local") Assert.Empty(File.ReadAllBytes(Path.Combine(manager.GetQuorvelSaveDataPath, QuorvelManager.RemoteMirror)));

        // The settings were given the same answer, and it is not theirs.
        Assert.NotEmpty(TakeLogged());
    }

    [Fact]
    public void Events_are_written_as_the_platform_expects_them()
    {
        QuorvelGamesSdk.Instance.TelemetryApi.LogEvent(new ProgressCheckpointComplete(2, "Ferry", "CompleteLevel", ""));
        Assert.Equal(
        [
            "game.inGame.ProgressCheckpointComplete",
            """{"checkpointNumber":2.0,"checkpointName":"Ferry","checkpointType":"CompleteLevel","checkpointDesc":""}""",
        ], sdk.Calls["sendTelemetryEvent"]);
        // A null text is left out of the JSON, while the empty one above is written, and whole
        // numbers keep their decimal.
        Assert.Equal("""{"stepNumber":0.5,"stepName":"A"}""", new FirstTimeUserExperienceStepComplete(0.5, "A", null).ToJson());
        Assert.Equal("{}", new GameComplete().ToJson());
    }

    static Java Result(Java data) => new() { ["data"] = data };

    sealed class Java : Dictionary<string, object?>, IJavaObject
    {
        public Dictionary<string, object?[]> Calls { get; } = [];

        /// <summary>Given at once to every result callback.</summary>
        public Java? Answer { get; set; }

        public object? Get(string field) => this.GetValueOrDefault(field);

        public object? Call(string method, params object?[] arguments)
        {
            // A later call to the same method replaces the earlier one, so tests see only the last
            // arguments.
            Calls[method] = arguments;
            if (Get(method) is Exception failure) throw failure;
            // Answers before the call returns, and only when the last argument is a result
            // callback. A stored exception has already been thrown by then, so a failing call
            // gives no answer.
            if (arguments is [.., JavaProxy { JavaInterface: "com.quorvel.games.Callback" } callback]) callback.Invoke("onResult", Answer);
            return Get(method);
        }
    }
}
