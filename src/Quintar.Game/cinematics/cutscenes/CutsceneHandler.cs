/*
 * Runs one timeline and tells the game when it begins and ends. The play system activates the
 * object and calls StartCutscene, which keeps the game loop that CompleteCutscene relies on. When
 * the timeline runs out, the system calls CompleteCutscene. Skip and StopAndCompleteCutscene stop
 * the director themselves, and the system then finds it stopped and releases the object.
 */
using Quintar.Audio;
using Quintar.Engine.Cameras;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.Cinematics;

/// <summary>The root of a cutscene: it starts, pauses and skips the timeline, and fades the game's picture and sound around it.</summary>
public sealed partial class CutsceneHandler : Behaviour, IInitializable, IDecisional, IMarkerListener
{
    /// <summary>
    /// Seconds before the end at which Skip evaluates: a timeline of 12 seconds is shown at 11.999.
    /// </summary>
    const double LastInstant = 0.001;
    const float NearlyBlack = 0.9f;

    [Authored] public CutsceneGameObjectTagReference[] GameObjectTagReferences = [];
    [Authored] internal CutsceneTypeEnum cutsceneType;
    [Authored] internal TimelineDirector cutscene = null!;
    [Authored] internal int layer = 1;
    [Authored] internal Label? placeHolderText;
    [Authored] internal string parentToSpawnInName = "";
    [Authored] internal Transform? objectsContainer, iSCCharactersContainer, camerasContainer;
    [Authored] internal Camera? _camera;
    [Authored] internal bool _fadeGameplaySound, _fadeSFX = true, _fadeMusic = true;
    [Authored] internal Curve _startSoundFade = Curve.EaseInOut(0f, 1f, 1f, 0f), _endSoundFade = Curve.EaseInOut(0f, 0f, 1f, 1f);

    CommandBuffer? _commandBuffer;
    GameLoop? _gameLoop;
    bool _paused;

    /// <summary>
    /// Static state outlives a cutscene, so it is put back whenever the process state is reset.
    /// </summary>
    static CutsceneHandler() => ProcessState.OnReset(() => (Current, AutoSkip) = (null, false));

    public event Action<CutsceneHandler>? OnCutsceneCompleted;

    public enum CutsceneTypeEnum
    {
        /// <summary>Played in the level, by doubles of its characters.</summary>
        RTC,

        /// <summary>Narrated: played on a set of its own, with its own camera.</summary>
        NC,

        /// <summary>Played where it is, with no special handling.</summary>
        ISC,
    }

    /// <summary>The cutscene started last, until it is skipped or destroyed.</summary>
    public static CutsceneHandler? Current { get; private set; }

    public static bool AutoSkip { get; set; }

    public CutsceneTypeEnum CutsceneType => cutsceneType;
    public TimelineDirector Cutscene => cutscene;

    /// <summary>The world layer whose scene receives a cutscene that is played in the level.</summary>
    public int Layer { get => layer; set => layer = value; }

    public Label? PlaceHolderText => placeHolderText;
    public string ParentToSpawnInName => parentToSpawnInName;
    public Transform? ObjectsContainer => objectsContainer;
    public Transform? ISCCharactersContainer => iSCCharactersContainer;
    public Camera? Camera => _camera;
    public bool Skipped { get; private set; }
    public bool HasCutscene => cutscene.OrNull()?.Timeline is not null;
    public string? CutsceneName => cutscene.Timeline?.Name;

    /// <summary>
    /// Runs at loading and at each enabling. A cutscene in the level is seen through the main
    /// camera, so its own is switched off; a director already playing keeps its containers.
    /// </summary>
    public void Initialize()
    {
        if (cutsceneType == CutsceneTypeEnum.RTC) _camera?.Object.SetActive(false);
        if (!cutscene.IsPlaying) SwitchContainers(false);
    }

    public void Initialize(GameLoop gameLoop) => _commandBuffer = gameLoop.GetCommandBuffer(this);

    public void StartCutscene(GameLoop gameLoop)
    {
        (_gameLoop, Skipped) = (gameLoop, false);
        SwitchContainers(true);
        // The level's own camera director follows the cutscene's camera tracks; if there is none,
        // nothing is bound.
        if (cutsceneType == CutsceneTypeEnum.RTC) BindToAllTracksOfType<CameraTrack>(Camera.Main?.GetInChildren<CameraDirector>());
        ShowInterface(gameLoop);
        // Lifts a black screen left from before. It is left alone if the timeline has a fade track
        // of its own, or if the overlay's alpha is 0.9 or less.
        if (!HasTrack<CameraFadeTrack>() && ServiceProvider.GetService<FadeToBlack>()?.image.Color.a > NearlyBlack)
        {
            gameLoop.AddData(new FadeToBlackData(FadeToBlackData.Mode.IN_OUT, fadeVelocity: 1f, waitTime: 0.01f));
        }
        cutscene.Clock = DirectorClock.Audio;
        // Looks at the curve's key at index 1: the default ends at 0 and fades the sound out,
        // while a curve that stays at 1 has nothing to fade.
        if (_fadeGameplaySound && _startSoundFade[1].Value < 1f) FadeSound(gameLoop, _startSoundFade, FadeAllSoundState.START);
        cutscene.Play();
        Current = this;
    }

    /// <summary>Shows the last instant, so that the tracks leave things as a full viewing would, and stops.</summary>
    public void Skip()
    {
        // Teleport reads this to choose the stored place over where the double stands; the next
        // StartCutscene clears it.
        Skipped = true;
        cutscene.Time = cutscene.Duration - LastInstant;
        cutscene.Evaluate();
        StopAndCompleteCutscene();
    }

    /// <summary>
    /// Completes at once and cuts the sound. Releasing the object is left to CinematicsSystem,
    /// whose UpdateView sees the stopped director.
    /// </summary>
    public void StopAndCompleteCutscene()
    {
        Current = null;
        cutscene.Stop();
        CompleteCutscene(mustCutSound: true);
    }

    public void CompleteCutscene(bool mustCutSound)
    {
        // A cutscene that was not started has no game loop and nothing to complete.
        if (_gameLoop is not { } gameLoop) return;
        ShowInterface(gameLoop);
        OnCutsceneCompleted?.Invoke(this);
        gameLoop.AddDataImmediate(new EndCineData(mustCutSound));
        if (!_fadeGameplaySound) return;
        // The end fade brings the sound back if its curve ends above 0, as the default does. A
        // curve ending at 0 leaves it down, and the music isolation is started instead.
        if (_endSoundFade[1].Value > 0f) FadeSound(gameLoop, _endSoundFade, FadeAllSoundState.END);
        else ServiceProvider.GetService<IsolatedMusicLevelTransition>()?.StartMusicsIsolation(gameLoop);
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        // Each call that finds the pause command flips between paused and running. The result is 0
        // either way.
        if (!_commandBuffer.HoldsPause()) return 0;
        _paused = !_paused;
        if (_paused) cutscene.Pause();
        else cutscene.Resume();
        return 0;
    }

    public void OnNotify(TimelineDirector origin, Marker marker)
    {
        // Markers of other kinds are ignored.
        if (marker is SetMusicMarker music)
        {
            ServiceProvider.GetService<MainMusic>()?.CrossFade(music.clip, music.fadeSpeed, music.volume, false);
        }
    }

    public void Reset() => cutscene.Stop();

    protected override void OnEnabled() => Initialize();

    protected override void OnDestroyed()
    {
        // Another cutscene may have started since, and its claim must stand.
        if (Current == this) Current = null;
        camerasContainer.OrNull()?.Object.SetActive(false);
    }

    static void ShowInterface(GameLoop gameLoop) => gameLoop.AddCommandToAll(new MessageCommand<UIMessage>(null, UIMessage.SHOW));

    void FadeSound(GameLoop gameLoop, Curve curve, FadeAllSoundState state) =>
        gameLoop.AddDataImmediate(new FadeAllSoundData { volumeCurve = curve, state = state, fadeSFX = _fadeSFX, fadeMusic = _fadeMusic });

    /// <summary>
    /// Leaves the container of the ISC characters as it is.
    /// </summary>
    void SwitchContainers(bool active)
    {
        objectsContainer?.Object.SetActive(active);
        camerasContainer?.Object.SetActive(active);
    }
}
