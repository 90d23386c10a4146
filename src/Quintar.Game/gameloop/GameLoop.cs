using Quintar.Engine.Input;
using Quintar.Engine.Physics;
using Quintar.Levels;
using EngineTime = Quintar.Engine.Time;

namespace Quintar.Loop;

/// <summary>
/// Runs a level in ticks of the fixed step. It keeps one tick ahead of the rendered frames, so that a frame always lies between
/// two simulated poses. What is asked of it during a tick is queued, and takes effect at a fixed stage.
/// </summary>
public sealed partial class GameLoop : Behaviour, IScenePackageInitializable
{
    readonly List<IInputMap> _inputMap = [];
    readonly List<IInput> _inputs = [];
    readonly List<PhysicsWorld> _ownPhysicsWorlds = [];
    readonly Roster<IView> _views = new();
    string[] _inputMapNames = [];
    int _simulationCount;
    bool _futureFrameWasSimulated;

    /// <summary>The simulated time of the tick that runs, or ran last.</summary>
    public float Time { get; private set; }

    /// <summary>The fixed step during a tick; the frame's length while the views update.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The ticks begun in this level: the systems' clock.</summary>
    public int SystemTickCount { get; private set; }

    /// <summary>The physics world of each scene that has colliders. The shared world may be here several times.</summary>
    public List<PhysicsWorld> physicsScenes2D { get; } = [];

    internal static ITickProbe? Probe { get; set; }

    protected override void OnCreated() => Enabled = started;

    protected override void OnFixedStep()
    {
        if (_futureFrameWasSimulated) _futureFrameWasSimulated = false;
        else Tick(EngineTime.FixedNow);
    }

    protected override void OnFrame()
    {
        if (!_futureFrameWasSimulated) Tick(EngineTime.FixedNow + EngineTime.FixedStep);
        _futureFrameWasSimulated = true;

        var alpha = EngineTime.StepFraction;
        InterpolatePoses(Maths.Clamp01(alpha));
        DeltaTime = EngineTime.Delta;
        currentSystemProcessor.UpdateView(this, DeltaTime);
        foreach (var view in _views) view.UpdateView(this, DeltaTime, alpha);
        _loadingHelper?.ResetUpdateTimer();
    }

    protected override void OnDestroyed() => ReleaseMemory();

    void Tick(float time)
    {
        Probe?.BeginTick();
        Simulate(time);
        Probe?.EndTick();
    }

    void Simulate(float time)
    {
        (Time, DeltaTime) = (time, EngineTime.FixedStep);

        IntegrateStreamedScenes();
        FollowModeChange();
        SystemTickCount++;
        if (HandOverToBufferedLevel()) return;

        SnapPoses();
        ReadInput();
        StepPhysics();
        DeliverCommands();

        ApplySchedulingRequests();
        TakeDecisions();
        ReportDecisions();
        ApplyDeferredActivations();

        ProcessRecords();
        currentSystemProcessor.Simulate(this);

        RemoveReleasedPoses();
        currentSystemProcessor.IntegrateContinually(this, _simulatedPositionsRotations.Iteration, _simulatedPositions.Iteration);
        CommitPoses();
        currentSystemProcessor.CorrectMovement(this);
        ShiftPoses();
        _simulationCount++;
    }

    void ReadInput()
    {
        for (var i = 0; i < _inputMap.Count; i++)
        {
            _inputMap[i].CheckInputMap(this);
            _inputMapNames[i] = _inputMap[i].GetCurrentMapName();
        }
        foreach (var input in _inputs) input.UpdateInput(_inputMapNames);
        if (App.HasFocus) Controls.Update();
    }

    void StepPhysics()
    {
        PhysicsWorld.SyncTransforms();
        PhysicsWorld.Shared.Step();
        foreach (var world in _ownPhysicsWorlds) world.Step();
    }
}
