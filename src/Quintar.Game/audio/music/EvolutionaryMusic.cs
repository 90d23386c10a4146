/*
 * Runs a music as a list of phases, swapping two looping sources so that one phase fades out while
 * the next starts. The public calls lead to the private SetPhase, which registers the music and,
 * the first time, asks the game loop for the sources, delivered by callback. Once both are there,
 * a change exchanges them, fades the old one and starts the new.
 */
using System.Collections;
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>Plays a music phase by phase on two pooled sources, which it keeps for the rest of the level.</summary>
public sealed class EvolutionaryMusic : Behaviour
{
    public const int INVALID_MUSIC_INDEX = -1;

    [Authored] internal EvolutionaryMusicDefinition _music = null!;

    int _currentMusicIndex = INVALID_MUSIC_INDEX;
    bool _audioSourceExists;

    public EvolutionaryMusicDefinition MusicDefinition => _music;
    /// <summary>
    /// Needs a phase to have been set: before that the index is -1, and the list throws.
    /// </summary>
    public EvolutionarySound CurrentSound => Phases[_currentMusicIndex];
    public MixerGroup? AudioMixerGroup => CurrentAudioSource?.Group;
    public AudioSource? CurrentAudioSource { get; private set; }
    public AudioSource? PreviousAudioSource { get; private set; }

    List<EvolutionarySound> Phases => _music.evolutionaryMusic;

    /// <summary>The last phase plays on.</summary>
    public void SetNextPhase(GameLoop gameLoop)
    {
        if (_currentMusicIndex + 1 < Phases.Count) SetPhase(gameLoop, _currentMusicIndex + 1);
    }

    public void SetPhase(GameLoop gameLoop, string phaseName)
    {
        if (GetPhaseNameIndex(phaseName) is var index and not INVALID_MUSIC_INDEX) SetPhase(gameLoop, index);
    }

    static AudioSource Looping(SceneObject instance)
    {
        var source = instance.Get<AudioSource>()!;
        source.Loop = true;
        return source;
    }

    static IEnumerator FadePreviousSound(AudioSource source, Curve fadeOut)
    {
        // The curve gives the volume itself, not a factor, and the loop ends only when the volume
        // is down to 0, so the curve has to reach 0.
        for (var elapsed = 0f; source.Volume > 0f; elapsed += Time.Delta)
        {
            source.Volume = fadeOut.Evaluate(elapsed);
            yield return null;
        }
        source.Stop();
    }

    static IEnumerator PlaySound(AudioSource source, EvolutionarySound phase)
    {
        if (phase.preAudioClip is { } intro)
        {
            Start(intro);
            // The source loops, so the intro would repeat; the main clip replaces it after one
            // length. Without a main clip the intro goes on looping.
            yield return Until.Seconds(intro.Length);
        }
        if (phase.audioClip is { } main) Start(main);

        void Start(AudioClip clip)
        {
            source.Stop();
            (source.Clip, source.Volume) = (clip, phase.volume);
            source.Play();
        }
    }

    int GetPhaseNameIndex(string phaseName)
    {
        var index = Phases.FindIndex(phase => phase.phaseName == phaseName);
        if (index < 0) Log.Error($"[Tech][Sound] Phase {phaseName} doesn't exists in the EvolutionaryMusic", Object);
        return index;
    }

    void SetPhase(GameLoop gameLoop, int index)
    {
        gameLoop.AddData(new RegisterEvolutionaryMusic(this));
        // Read before the index changes. Phase 3 comes in over the fade-out of phase 2, whichever
        // was playing; phase 0 has none before it and uses that of the phase playing.
        var fadesLike = index > 0 ? index - 1 : _currentMusicIndex;
        _currentMusicIndex = index;
        if (!_audioSourceExists) TakeSources(gameLoop);

        // Sources taken earlier in this pass of decisions are not here yet; they will start on this phase.
        else if (PreviousAudioSource is { } rising && CurrentAudioSource is { } falling)
        {
            (CurrentAudioSource, PreviousAudioSource) = (rising, falling);
            // An intro or fade still under way would otherwise go on setting the clip or volume of
            // a source that has changed roles.
            StopAllRoutines();
            StartRoutine(FadePreviousSound(falling, Phases[fadesLike].fadeOut));
            StartRoutine(PlaySound(rising, CurrentSound));
        }
    }

    void TakeSources(GameLoop gameLoop)
    {
        // Set on asking, not on arrival, so a second phase change does not ask for two more
        // sources.
        _audioSourceExists = true;
        gameLoop.GetGameObject(_music.audioSourcePrefab,
            (first, _) => StartRoutine(PlaySound(CurrentAudioSource = Looping(first), CurrentSound)));
        gameLoop.GetGameObject(_music.audioSourcePrefab, (second, _) => PreviousAudioSource = Looping(second));
    }
}
