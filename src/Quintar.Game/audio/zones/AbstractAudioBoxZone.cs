using Quintar.Engine.Audio;
using Quintar.Levels;
using Quintar.World;

namespace Quintar.Audio;

/// <summary>A zone that plays on one pooled source at a time while the player is inside.</summary>
public abstract partial class AbstractAudioBoxZone : BoxZone, IInitializable
{
    /// <summary>The sound carries on into a neighbour that has the same one, instead of each playing its own.</summary>
    [Authored] internal bool _continueBetweenBoxWithSameSound = true;

    AudioSource? _currentAudioSource;
    SoundDefinition? _currentSoundDefinition;
    Sound _currentSound;
    bool _onZone;

    public AudioSource? CurrentAudioSource => _currentAudioSource.OrNull();
    public bool OnZone => _onZone;
    public bool ContinueBetweenBoxWithSameSound => _continueBetweenBoxWithSameSound;

    /// <summary>Another zone has taken this one's sound over.</summary>
    protected bool hasStoppedFromContinuation { get; set; }

    protected bool isGameplayOnly { get; private set; }

    /// <summary>The routine that drives the source.</summary>
    protected Routine? Running { get; set; }

    protected bool IsBusy => Running is { IsDone: false };

    public virtual void Initialize(GameLoop gameLoop) => isGameplayOnly = Get<GameObjectTag>()?.HasTag(SoundTag.GAMEPLAY_ONLY) ?? false;
    public override void OnEnter(GameLoop gameLoop, SceneObject entering) => _onZone = true;
    public override void OnExit(GameLoop gameLoop, SceneObject? leaving) => _onZone = false;
    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }

    /// <summary>Takes another zone's source over as it is. True when that zone was still on its way to the loop's full volume.</summary>
    protected bool ContinueFromOtherAudioSource(
        GameLoop gameLoop, SoundDefinition? definition, AudioSource? source, AbstractAudioBoxZone other)
    {
        if (!SoundSystem.TryGetSound(gameLoop, definition, null, out _currentSound)) return false;
        var unfinished = other.IsBusy;
        var playing = other._currentSoundDefinition ?? definition;
        other.Running?.Stop();
        (other._currentAudioSource, other._currentSoundDefinition, other.hasStoppedFromContinuation) = (null, null, true);

        // This zone may still be fading out a source of its own from the last visit.
        Running?.Stop();
        StopSound(gameLoop);
        (_currentAudioSource, _currentSoundDefinition, hasStoppedFromContinuation) = (source, playing, false);
        return unfinished;
    }

    /// <summary>Silences the source and gives it back.</summary>
    protected void StopSound(GameLoop gameLoop)
    {
        SetVolume(0f);
        ReturnSource(gameLoop);
    }

    protected void SetVolume(float volume) => CurrentAudioSource?.Volume = volume;

    void TakeSource(GameLoop gameLoop, SoundDefinition definition, bool loop, Vector3 position)
    {
        ReturnSource(gameLoop);
        _currentSoundDefinition = definition;
        _currentAudioSource = gameLoop.GetGameObject(definition.audioSourcePrefab)?.Get<AudioSource>();
        if (_currentAudioSource is not { } source) return;
        (source.Loop, source.Transform.Position) = (loop, position);
        if (gameLoop.GetData<AudioBoxSoundCurrentlyPlayedData>(out var registry)) registry.Repoint(this, source);
    }

    void ReturnSource(GameLoop gameLoop)
    {
        if (CurrentAudioSource is { } source)
        {
            // At once: the pool hands this very source out next, perhaps before the next tick.
            gameLoop.AddDataImmediate(new RemoveSpatializeSound(source));
            source.Stop();
            gameLoop.ReturnGameObject(source.Object);
        }
        (_currentAudioSource, _currentSoundDefinition) = (null, null);
    }
}
