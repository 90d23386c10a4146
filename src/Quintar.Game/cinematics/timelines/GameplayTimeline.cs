/*
 * Runs a timeline by hand, one step per UpdateTimeline call, and keeps its music and checkpoints
 * in step with it. InitializeGameplayTimeline must come first: it starts playback, or on later
 * calls rewinds to the last checkpoint. TakeDecision notes pauses, which the next UpdateTimeline
 * consumes. The music source arrives through a callback after the sound is requested, so code that
 * uses it has to allow for null.
 */
using System.Collections;
using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Levels;
using Quintar.MiniGames;

namespace Quintar.Cinematics;

/// <summary>
/// A set piece that follows a timeline while the player keeps control. Its markers save checkpoints, and playing it again
/// starts from the last of them, music and all. Its director must hold at the end.
/// </summary>
public sealed class GameplayTimeline : Behaviour, ICheckPointSavable, IDecisional, IInitializable, ITickedTimeline
{
    [Authored] internal TimelineDirector playableDirector = null!;
    [Authored] internal SoundDefinition? music;
    [Authored] internal GameplayTimelineCheckpointsManager? checkpointsManager;
    [Authored] internal Transform? planeCharacter, enemiesParent;
    [Authored] internal Vector3 startPosition;
    [Authored] internal CheckPoint? checkPoint;
    [Authored] internal FlightZoomManager? zoomManager;
    [Authored] internal PostVolume? postProcessVolume;

    GameLoop _gameLoop = null!;
    CommandBuffer? commandBuffer;
    AudioSource? musicAudioSource;
    Routine? musicSeek;
    int? musicId;
    double lastCheckpointTime;
    bool initialized, wasPaused, paused;

    public TimelineDirector PlayableDirector => playableDirector;
    public double Duration { get; private set; }

    bool ITickedTimeline.HasEnded => playableDirector.Time >= Duration;

    public void Initialize(GameLoop gameLoop) => (_gameLoop, commandBuffer) = (gameLoop, gameLoop.GetCommandBuffer(this));

    public int TakeDecision(GameLoop gameLoop)
    {
        // Only ever raised here and lowered by UpdateTimeline, so a pause seen in any decision
        // since the last step is not lost.
        paused |= commandBuffer.HoldsPause();
        return 0;
    }

    public void InitializeGameplayTimeline()
    {
        if (initialized)
        {
            ResetTimelineFromLastCheckpoint(lastCheckpointTime);
            return;
        }
        (initialized, playableDirector.Clock) = (true, DirectorClock.Manual);
        StartMusic();
        playableDirector.Play();
        // HasEnded compares the director's time with this, which is 0 until the first start.
        Duration = playableDirector.Duration;
    }

    public void UpdateTimeline(float deltaTime)
    {
        // Uses up the flag, so a pause lasts only while TakeDecision keeps raising it between
        // steps.
        if (paused)
        {
            (wasPaused, paused) = (true, false);
            return;
        }
        if (!playableDirector.IsPlaying) return;
        playableDirector.Advance(deltaTime);
        // On the first step after a pause, puts the music back at the director's time.
        if (wasPaused) musicAudioSource?.Time = (float)playableDirector.Time;
        wasPaused = false;
        // Saves each checkpoint once. With markers at 10 and 20, the step that reaches 10 saves
        // it, later steps compare 10 with 10 and do nothing, and 20 is next.
        if (checkpointsManager?.GetTimeFromLastCheckpoint() is { } passed && passed > lastCheckpointTime) SaveCheckpoint(passed);
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the stored checkpoint stays as it is.
    /// </summary>
    public void ResetTimelineFromLastCheckpoint(double lastCheckpointTime)
    {
        if (!initialized) return;
        // Must precede StartMusic, which overwrites musicId and with it the only means of stopping
        // the old sound.
        StopMusic();
        StartMusic();
        playableDirector.Time = lastCheckpointTime;
        playableDirector.Play();
        if (music is not null) musicSeek = StartRoutine(SeekMusic(lastCheckpointTime));
    }

    public void StopGameplayTimeline()
    {
        StopMusic();
        playableDirector.Stop();
    }

    /// <summary>Puts the whole set piece back at its very start.</summary>
    public void ResetAllElements()
    {
        foreach (var enemy in enemiesParent?.Children ?? [])
        {
            enemy.LocalPosition = Vector3.Zero;
            enemy.Get<Flight_DebugObject>()?.available = true;
            enemy.Object.SetActive(false);
        }
        planeCharacter?.Position = startPosition;
        zoomManager?.ResetWithTimeline();
        postProcessVolume?.Weight = 0f;
        playableDirector.Time = 0.0;
        playableDirector.Evaluate();
    }

    public object GetCurrentState() => lastCheckpointTime;

    /// <summary>
    /// Expects the boxed double that GetCurrentState returns; null or another type throws. It only
    /// stores the time and moves neither director nor music.
    /// </summary>
    public void SetCurrentState(GameLoop gameLoop, object? state) => lastCheckpointTime = (double)state!;

    void SaveCheckpoint(double time)
    {
        zoomManager?.SaveZoom();
        // Stored before the save is requested, because GetCurrentState hands over this field.
        lastCheckpointTime = time;
        if (checkPoint is not null) _gameLoop.AddData(new CheckPointSaveData(checkPoint, forceSave: true));
    }

    void StartMusic()
    {
        if (music is null) return;
        musicId = _gameLoop.AddData(new SoundData
        {
            transformToFollow = Transform,
            soundDefinition = music,
            onAudioSourceStart = source => musicAudioSource = source,
        });
    }

    // The old source may go on fading out, or be lent to another sound: it must not be sought again.
    void StopMusic()
    {
        if (musicId is { } id) _gameLoop.StopProcessing(id);
        // A seek still waiting would otherwise take hold of the next source and move it to an
        // outdated time.
        musicSeek?.Stop();
        (musicId, musicAudioSource) = (null, null);
    }

    /// <summary>
    /// Waits frame by frame until the new source has been handed over and is playing, and only then
    /// sets its position.
    /// </summary>
    IEnumerator SeekMusic(double time)
    {
        while (musicAudioSource is not { IsPlaying: true }) yield return null;
        musicAudioSource.Time = (float)time;
    }
}
