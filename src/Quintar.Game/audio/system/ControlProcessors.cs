/*
 * Carries out the records that steer sounds already playing, as opposed to those that start them.
 * Each processor works on the tables of the SoundSystem it is given and holds no sounds of its
 * own, apart from the list of sources that a pause has halted. Pausing acts on the sources
 * directly, a change of layer hands volumes to Glide, and the end of a cutscene stops records
 * through the game loop. The short processors at the end only add to or remove from collections
 * that UpdateView and the fades read later.
 */
using Quintar.Engine.Audio;
using Quintar.Interaction;

namespace Quintar.Audio;

/// <summary>Holds the sounds on objects where they are. The rest play on, and the pause menu silences the mixer.</summary>
sealed class SoundSystemSubSystemPauseData(SoundSystem system) : AbstractProcessingSystem1<PauseData>
{
    readonly List<AudioSource> _pausedSources = [];

    public bool currentlyPaused { get; private set; }

    public override void ProcessData(GameLoop gameLoop, List<(int id, PauseData data)> data)
    {
        // The last record of a batch decides. With the game running, a batch of paused then
        // unpaused leaves the state as it is, so nothing is halted or resumed.
        if (data.Count == 0 || data[^1].data.isPaused == currentlyPaused) return;
        currentlyPaused = !currentlyPaused;
        if (currentlyPaused) Pause();
        else Unpause();
    }

    void Pause()
    {
        // Only the sources halted here are resumed later, so a sound that starts during the pause
        // is not in the list.
        _pausedSources.Clear();
        foreach (var playing in system.objectSounds.currentSounds.Values)
        {
            playing.source.Pause();
            _pausedSources.Add(playing.source);
        }
    }

    void Unpause()
    {
        foreach (var source in _pausedSources) source.Resume();
    }
}

/// <summary>Brings up the sounds of the world layer that is entered, and fades those of the others.</summary>
sealed class SoundSystemSubSystemChangeLayerData(SoundSystem system) : RecordProcessor<ChangeLayerData>
{
    const float FadeSeconds = 1f;

    string? currentSceneName;

    protected override void Take(GameLoop gameLoop, int id, ChangeLayerData record)
    {
        // Fade compares with this name, so it has to be set before the three passes below.
        currentSceneName = record.newScene.Name;
        foreach (var (key, playing) in system.objectSounds.currentSounds) Fade(key, playing);
        foreach (var (key, playing) in system.placedSounds.currentSounds) Fade(key, playing);
        foreach (var (key, repeat) in system.repeats._frequencedSounds)
        {
            // A repeat at rest has no source to fade. Its next play gets the right volume from
            // IsAudible.
            if (repeat.audioSource is { } source) Fade(key, new(source, repeat.sound, repeat.sceneName));
        }
    }

    void Fade(int id, PlayingSound playing)
    {
        // A sound without a scene name belongs to no layer and keeps its volume.
        if (string.IsNullOrEmpty(playing.sceneName)) return;
        // A silenced sound keeps its source and plays on at 0, so that coming back can raise it
        // again. One authored at 0.8 glides to 0.8 when its layer is entered and to 0 when another
        // is.
        system.Glide(id, playing.source, playing.sceneName == currentSceneName ? playing.sound.volume : 0f, FadeSeconds);
    }
}

public sealed partial class SoundSystem
{
    sealed class SoundSystemSubSystemEndCineData(SoundSystem system) : RecordProcessor<EndCineData>
    {
        protected override void Take(GameLoop gameLoop, int id, EndCineData record)
        {
            foreach (var (key, playing) in system.objectSounds.currentSounds)
            {
                // Gameplay sounds are left alone. Of the timeline's, mustCutSound ends them all,
                // otherwise just those that asked for it.
                if (playing.comeFromTimeline && (record.mustCutSound || playing.cutAtEndOfCine)) gameLoop.StopProcessing(key);
            }
        }
    }
}

sealed class SoundSystemSubSystemAddReverbZoneData(SoundSystem system) : RecordProcessor<AddReverbZoneData>
{
    protected override void Take(GameLoop gameLoop, int id, AddReverbZoneData record) => system.reverbZones.Add(record.reverbZone);
}

sealed class SoundSystemSubSystemRegisterSpatializeSound(SoundSystem system) : RecordProcessor<RegisterSpatializeSound>
{
    /// <summary>
    /// This lets a source that was not started by a sound record have its blend set by distance
    /// too. A flat one is ignored.
    /// </summary>
    protected override void Take(GameLoop gameLoop, int id, RegisterSpatializeSound record) =>
        system.AddSpatializeSoundIfNeeded(record.audioSource);
}

sealed class SoundSystemSubSystemRemoveSpatializeSound(SoundSystem system) : RecordProcessor<RemoveSpatializeSound>
{
    protected override void Take(GameLoop gameLoop, int id, RemoveSpatializeSound record) =>
        system.RemoveSpatializeSoundIfNeeded(record.audioSource);
}

sealed class SoundSystemSubSystemRegisterEvolutionaryMusic(SoundSystem system) : RecordProcessor<RegisterEvolutionaryMusic>
{
    protected override void Take(GameLoop gameLoop, int id, RegisterEvolutionaryMusic record) =>
        system.playingEvolutionaryMusic.Add(record.evolutionaryMusic);
}

sealed class SoundSystemSubSystemUnregisterEvolutionaryMusic(SoundSystem system) : RecordProcessor<UnregisterEvolutionaryMusic>
{
    protected override void Take(GameLoop gameLoop, int id, UnregisterEvolutionaryMusic record) =>
        system.playingEvolutionaryMusic.Remove(record.evolutionaryMusic);
}
