/*
 * Finds the end of running cutscenes and clears them up in a fixed order. UpdateView notes a
 * director that has stopped, and Simulate ends it in the next tick, or else ends those about to
 * run out. Both ways mark the cutscene and queue its id, and StopProcessing runs for the queue
 * afterwards. Mode changes pause and resume the directors on the side.
 */
using Quintar.Engine.Timeline;
using Quintar.World;

namespace Quintar.Cinematics;

/// <summary>Loads and places cutscenes, plays them one at a time, and ends each inside a tick, however it came to its end.</summary>
public sealed partial class CinematicsSystem : ISystem, IInitializable, IViewSystem, ISimulationSystem, IGameLoopModeChangeHandler,
    IMemoryHandler, IProcessingSystem<LoadCinematicData>, IProcessingSystem<PlayCinematicData>
{
    readonly Dictionary<int, RunningCinematic> _runningCinematics = [];
    readonly System_LoadCinematicData _system_LoadCinematicData = new();
    readonly System_PlayCinematicData _system_PlayCinematicData;
    /// <summary>
    /// Ids wait here so that the running list is not changed while a loop goes through it; Simulate
    /// empties it in the same tick.
    /// </summary>
    readonly List<int> _cinematicsToRemove = [];
    /// <summary>
    /// Holds the directors that the pause mode stopped, and not one that was already paused by
    /// then, so that resuming leaves that one alone.
    /// </summary>
    readonly List<TimelineDirector> _pausedCinematics = [];
    readonly List<LoadHandle> _handles = [];

    /// <summary>The cutscene whose director a frame found stopped, for the next tick to end.</summary>
    int? _runningCinematicDataID;

    public CinematicsSystem() => _system_PlayCinematicData = new(this);

    AbstractProcessingSystem IProcessingSystem<LoadCinematicData>.system => _system_LoadCinematicData;

    AbstractProcessingSystem IProcessingSystem<PlayCinematicData>.system => _system_PlayCinematicData;

    public void Initialize(GameLoop gameLoop)
    {
        // The handles are kept so that these assets stay loaded until ReleaseMemory; an address
        // listed twice is loaded once.
        foreach (var address in gameLoop.GetPoolData<CinematicPoolData>().GetAllAssetGUID().Distinct())
        {
            _handles.Add(Assets.Load<SceneObject>(address));
        }
        if (gameLoop.GetData<TagBuffer>(out var tags))
        {
            tags.GetAllGameObjectsWithTagType(RTCTag.RTC_ROOT_PARENT, _system_LoadCinematicData.cacheRTCRoots);
        }
    }

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        foreach (var (id, running) in _runningCinematics)
        {
            // Needs time zero as well: a director halted at 4.2 seconds is paused, not ended. If
            // two have stopped, the later one is noted and the other is found again in a later
            // frame.
            if (running.Unfinished is { IsPlaying: false, Time: 0.0 }) _runningCinematicDataID = id;
        }
    }

    public void Simulate(GameLoop gameLoop)
    {
        // A noted stop takes the whole tick; cutscenes that are running out are looked at in the
        // next one.
        if (_runningCinematicDataID is { } stopped) EndStopped(gameLoop, stopped);
        else EndThoseRunningOut(gameLoop);
        foreach (var id in _cinematicsToRemove) _system_PlayCinematicData.StopProcessing(gameLoop, id);
        _cinematicsToRemove.Clear();
    }

    public void PushNextProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode, GameLoopMode newGameLoopMode)
    {
        // Acts just on the step from a cinematic mode into the pause; ResumeProcessor mirrors it.
        if (newGameLoopMode != GameLoopMode.PAUSE || !IsCinematic(previousGameLoopMode)) return;
        foreach (var running in _runningCinematics.Values)
        {
            if (running.Unfinished is not { IsPlaying: true } director) continue;
            director.Pause();
            _pausedCinematics.Add(director);
        }
    }

    public void PopToLastProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode, GameLoopMode newGameLoopMode)
    {
        if (IsCinematic(previousGameLoopMode) && newGameLoopMode == GameLoopMode.GAMEPLAY)
        {
            _system_PlayCinematicData.ResetHandedOver(gameLoop);
        }
    }

    public void ResumeProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode, GameLoopMode newGameLoopMode)
    {
        if (previousGameLoopMode != GameLoopMode.PAUSE || !IsCinematic(newGameLoopMode)) return;
        foreach (var director in _pausedCinematics) director.Resume();
        _pausedCinematics.Clear();
    }

    public void ReleaseMemory()
    {
        // Comes first, so that a load still under way finds the loader released when it completes.
        _system_LoadCinematicData.Release();
        _runningCinematics.Clear();
        foreach (var handle in _handles) Assets.Release(handle);
        _handles.Clear();
    }

    static bool IsCinematic(GameLoopMode mode) => mode is GameLoopMode.NC or GameLoopMode.RTC;

    void EndStopped(GameLoop gameLoop, int id)
    {
        // Cleared before the lookup, so an id that has left the list meanwhile does not hold up
        // the following ticks.
        _runningCinematicDataID = null;
        if (!_runningCinematics.TryGetValue(id, out var running)) return;
        _system_PlayCinematicData.HandleRTCGameplayCompleted(gameLoop, running.Handler);
        MarkEnded(id, running);
        running.Handler.CompleteCutscene(mustCutSound: false);
    }

    void EndThoseRunningOut(GameLoop gameLoop)
    {
        foreach (var (id, running) in _runningCinematics)
        {
            // Ends a cutscene in the tick whose step would pass its duration. With a duration of
            // 10 and a step of 0.02, it goes on at time 9.97 and ends at 9.99. Directors that are
            // not playing are skipped.
            if (running.Unfinished is not { IsPlaying: true } director || director.Duration >= director.Time + gameLoop.DeltaTime) continue;
            running.Handler.CompleteCutscene(mustCutSound: false);
            MarkEnded(id, running);
            _system_PlayCinematicData.HandleRTCGameplayCompleted(gameLoop, running.Handler);
        }
    }

    /// <summary>
    /// The flag turns Unfinished to null, so neither the frame nor the tick can find the same end
    /// twice before the entry is removed.
    /// </summary>
    void MarkEnded(int id, RunningCinematic running)
    {
        running.gameplayEndProcessed = true;
        _cinematicsToRemove.Add(id);
    }

    sealed class RunningCinematic(PlayCinematicData data)
    {
        public readonly PlayCinematicData data = data;
        public bool gameplayEndProcessed;

        /// <summary>
        /// Take turns away a missing handler before an entry is made, hence the assertion;
        /// Unfinished still allows for one destroyed since.
        /// </summary>
        public CutsceneHandler Handler => data.cutsceneHandler!;

        /// <summary>The director, until the end has been handled.</summary>
        public TimelineDirector? Unfinished => gameplayEndProcessed ? null : Handler.OrNull()?.Cutscene;
    }
}
