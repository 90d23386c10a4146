/*
 * Runs the sounds frame by frame. Repeats that are due start first, then volumes, positions and
 * blends are set, and last the sources that have finished are released. The steps before only
 * collect those in _audioSourceToStop, because Release removes entries from the tables they walk
 * through.
 */
namespace Quintar.Audio;

public sealed partial class SoundSystem
{
    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        if (IsLeavingLevel) return;
        SwitchReverbZones();
        audioBoxSoundDefinitionBeingPlayedData.Apply(
            zoneUpdates.updateSoundDefinition, zoneRegistrations.registeredSoundDefinition, zoneRemovals.removedSoundDefinition);
        repeats.StartThoseDue(gameLoop);
        // A group fade and a sound's own fades would write the same volumes, so the latter wait
        // while the former moves.
        if (!fades.Advance(deltaTime))
        {
            FadeIn(gameLoop.Time, deltaTime);
            FadeOut(deltaTime);
        }
        FollowTransforms();
        BlendByDistance();
        // A paused source is not playing either and would be taken for an ended one.
        if (!pause.currentlyPaused) FindEndedSounds(gameLoop);
        foreach (var (id, source) in _audioSourceToStop) Release(gameLoop, id, source);
        _audioSourceToStop.Clear();
    }

    void SwitchReverbZones()
    {
        if (MainCharacter is not { } character) return;
        foreach (var zone in reverbZones) zone.OrNull()?.SetActive(zone.Scene == character.Scene);
    }

    void FollowTransforms()
    {
        foreach (var (source, followed) in _audioSourceToPosition.Values)
        {
            // When the followed object is gone, the sound plays on where it last was.
            if (followed.Exists()) source.Transform.Position = followed.Position;
        }
    }

    void FindEndedSounds(GameLoop gameLoop)
    {
        FindEnded(objectSounds.currentSounds);
        FindEnded(placedSounds.currentSounds);
        repeats.RestThoseEnded(gameLoop, _audioSourceToStop);
    }

    void FindEnded(Dictionary<int, PlayingSound> sounds)
    {
        foreach (var (id, playing) in sounds)
        {
            if (!playing.source.IsPlaying) _audioSourceToStop.Add((id, playing.source));
        }
    }
}
