/*
 * Lowers a group of sounds together and later brings them back. A START record takes a snapshot of
 * each concerned source with its full volume, and Advance, called each frame by UpdateView, writes
 * the curve's factor times that volume. A finished START stays in the list as WAITING_END until an
 * END record takes its place and runs its own curve over the same snapshot. The request list and
 * the snapshot live in SoundSystem, where MuteIfIsolating adds late sounds to the snapshot.
 */
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>Gathers the sounds that a fade is about, and scales them frame by frame.</summary>
sealed class SoundSystemSubSystemFadeAllSoundData(SoundSystem system) : RecordProcessor<FadeAllSoundData>
{
    const string EffectsFamily = "SFX", MusicFamily = "Music";
    const float EndTolerance = 0.01f;

    List<FadeAllSoundData> Requests => system.fadeAllSoundsData;
    Dictionary<int, DuckedSound> Ducked => system.soundToFade;

    public float GetVolume(string? sceneName, Sound sound) => system.IsAudible(sceneName) ? sound.volume : 0f;

    /// <summary>Moves the first request that is not waiting along its curve; false when there is none.</summary>
    public bool Advance(float deltaTime)
    {
        // Waiting requests are passed over, so the volumes stay where the curve left them.
        // Returning false then lets the ordinary fades run.
        var index = Requests.FindIndex(static request => request.state != FadeAllSoundState.WAITING_END);
        if (index < 0) return false;
        var (curve, state, elapsed, _, _) = Requests[index];
        elapsed += deltaTime;
        // Without a curve the factor is 1 and the end time 0, so an END of that kind restores full
        // volume in a single call.
        var factor = curve?.Evaluate(elapsed) ?? 1f;
        foreach (var ducked in Ducked.Values)
        {
            // The factor applies to the stored volume, not the present one, or the lowering would
            // compound from frame to frame. A source that has moved on to another clip is left
            // alone.
            if (ducked.IsCurrent) ducked.source.Volume = factor * ducked.volume;
        }

        // A curve counts as over just before its end: with an end time of 0.5, an elapsed 0.495
        // leaves 0.005, which is under the tolerance. The fade flags are not carried over, as they
        // matter only while gathering.
        if ((curve?.EndTime ?? 0f) - elapsed >= EndTolerance) Requests[index] = new(curve, state, elapsed);
        else if (state == FadeAllSoundState.START) Requests[index] = new(null, FadeAllSoundState.WAITING_END);
        else Requests.RemoveAt(index);
        return true;
    }

    protected override void Take(GameLoop gameLoop, int id, FadeAllSoundData record)
    {
        // An END without a request to answer is dropped. It gathers nothing, because it must raise
        // the very sources that were lowered.
        if (record.state == FadeAllSoundState.END && Requests.Count > 0) Requests[0] = new(record.volumeCurve, FadeAllSoundState.END);
        if (record.state != FadeAllSoundState.START) return;

        // This reads the old snapshot, so it has to come before the clear.
        var mainMusic = MainMusicUnducked();
        Ducked.Clear();
        GatherSounds(system.placedSounds.currentSounds, record);
        GatherSounds(system.objectSounds.currentSounds, record);
        GatherZones(record);
        if (record.fadeMusic) GatherMusics();
        if (mainMusic is { } music) Add(music);
        Requests.Add(record);
    }

    static bool IsIn(AudioSource source, string family) => source.Group?.Name.Contains(family, StringComparison.Ordinal) ?? false;

    static bool Concerns(FadeAllSoundData request, AudioSource source) =>
        (request.fadeSFX && IsIn(source, EffectsFamily)) || (request.fadeMusic && IsIn(source, MusicFamily));

    // The main music has no volume but its present one, which an earlier request may have lowered already.
    DuckedSound? MainMusicUnducked()
    {
        if (system.mainMusic.OrNull()?.CurrentAudioSource is not { IsPlaying: true } source) return null;
        foreach (var earlier in Ducked.Values)
        {
            if (Requests.Count > 0 && earlier.source == source && earlier.IsCurrent) return earlier;
        }
        // With no request pending the old snapshot is out of date, and the present volume is the
        // full one.
        return new(source, source.Volume);
    }

    void GatherSounds(Dictionary<int, PlayingSound> sounds, FadeAllSoundData request)
    {
        foreach (var (id, (source, sound, sceneName, comeFromTimeline, _)) in sounds)
        {
            // The data id as key lets a later entry for the same sound replace this one.
            if (!comeFromTimeline && Concerns(request, source)) Ducked[id] = new(source, GetVolume(sceneName, sound));
        }
    }

    void GatherZones(FadeAllSoundData request)
    {
        foreach (var (definition, source, _) in system.audioBoxSoundDefinitionBeingPlayedData.sounds)
        {
            if (source.IsMissing() || source.Clip is null || definition is null || !Concerns(request, source)) continue;
            if (definition.GetDefaultSound(out var sound)) Add(new(source, sound.volume));
        }
    }

    void GatherMusics()
    {
        foreach (var music in system.playingEvolutionaryMusic)
        {
            if (music.CurrentAudioSource.OrNull() is not { } current || !IsIn(current, MusicFamily)) continue;
            Add(new(current, music.CurrentSound.volume));
            if (music.PreviousAudioSource is { Clip: not null } previous) Add(new(previous, music.CurrentSound.volume));
        }
    }

    // Sources without a data id take keys that no id can have.
    void Add(DuckedSound sound) => Ducked[-Ducked.Count] = sound;
}
