using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>
/// Plays the phases of a rhythm game, each a timeline with its music and a further layer that rewards good play.
/// The music follows the timeline, never the other way round. The directors must hold at their ends.
/// </summary>
public sealed class MusicalGameplayTimeline : Behaviour, IDecisional, IInitializable, ITickedTimeline
{
    const float ToleratedDrift = 0.1f;

    [Authored] internal MusicalPhase[] musicalPhases = [];

    /// <summary>Initialised again whenever the game starts over.</summary>
    [Authored] internal IInitializable? master;

    /// <summary>The moment of the timeline at which the music begins.</summary>
    [Authored] internal float musicDelay;

    GameLoop _gameLoop = null!;
    CommandBuffer? _commandBuffer;
    AudioSource? _musicAudioSource, _layerAudioSource;
    int? _musicId, _layerId;
    int _phaseIndex;
    bool _hasInit, _wasPaused, _paused, playing, wantsLayer;

    public enum MusicalPhaseType { Tap, Orchestra }

    /// <summary>That of the phase played last.</summary>
    public TimelineDirector? PlayableDirector { get; private set; }

    public double Duration { get; private set; }

    bool ITickedTimeline.HasEnded => PlayableDirector!.Time >= Duration;

    MusicalPhase Phase => musicalPhases[_phaseIndex];

    float DueMusicTime => (float)PlayableDirector!.Time - musicDelay;

    public void Initialize(GameLoop gameLoop) => (_gameLoop, _commandBuffer) = (gameLoop, gameLoop.GetCommandBuffer(this));

    public void InitializeTimeline()
    {
        _phaseIndex = 0;
        if (_hasInit) master?.Initialize(_gameLoop);
        _hasInit = true;
    }

    /// <summary>Moves on to the next phase, if there is one.</summary>
    public bool HasNextPhase()
    {
        if (_phaseIndex + 1 >= musicalPhases.Length) return false;
        _phaseIndex++;
        return true;
    }

    public void PlayGameplayTimeline()
    {
        var director = PlayableDirector = Phase.playableDirector;
        director.Clock = DirectorClock.Manual;
        (_musicAudioSource, _layerAudioSource, wantsLayer) = (null, null, true);
        _musicId = _gameLoop.AddDataImmediate(Sound(Phase.music, source => _musicAudioSource = source));
        if (Phase.layerMusic is { } layer) _layerId = _gameLoop.AddDataImmediate(Sound(layer, JoinIn));
        director.Play();
        (playing, Duration) = (true, director.Duration);
    }

    public void StopGameplayTimeline()
    {
        if (_musicId is { } id) _gameLoop.StopProcessing(id);
        StopLayer();
        PlayableDirector?.Stop();
        playing = false;
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        _paused |= _commandBuffer.HoldsPause();
        if (playing && !_paused && _musicAudioSource is { } source && MathF.Abs(source.Time - DueMusicTime) > ToleratedDrift) AlignMusic();
        return 0;
    }

    public void UpdateTimeline(float deltaTime)
    {
        if (_paused)
        {
            (_wasPaused, _paused) = (true, false);
            return;
        }
        if (!Phase.playableDirector.IsPlaying) return;
        PlayableDirector!.Advance(deltaTime);
        if (_wasPaused) AlignMusic();
        _wasPaused = false;
    }

    public void OnNoteFail() => StopLayer();

    public void OnNoteSuccess()
    {
        if (Phase.layerMusic is not { } layer) return;

        // The failure may date from an earlier phase, in which case this phase's layer is playing already.
        StopLayer();
        wantsLayer = true;
        _layerId = _gameLoop.AddData(Sound(layer, JoinIn) with { ignoreDelay = true });
    }

    SoundData Sound(SoundDefinition sound, Action<AudioSource> onStart) =>
        new() { transformToFollow = Transform, soundDefinition = sound, onAudioSourceStart = onStart };

    void JoinIn(AudioSource layer)
    {
        // A miss in the tick of the hit has released the layer before it starts.
        if (wantsLayer) _layerAudioSource = layer;
        if (_musicAudioSource is not null) layer.Time = _musicAudioSource.Time;
    }

    // Its source goes back to the pool, where another sound may take it.
    void StopLayer()
    {
        if (_layerId is { } id) _gameLoop.StopProcessing(id);
        (_layerAudioSource, wantsLayer) = (null, false);
    }

    void AlignMusic()
    {
        if (DueMusicTime < 0f || _musicAudioSource is null) return;
        _musicAudioSource.Time = DueMusicTime;
        _layerAudioSource?.Time = _musicAudioSource.Time;
    }

    public record struct MusicalPhase(
        TimelineDirector playableDirector, SoundDefinition music, SoundDefinition? layerMusic = null, MusicalPhaseType phaseType = default);
}
