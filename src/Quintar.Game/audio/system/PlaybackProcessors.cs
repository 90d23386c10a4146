/*
 * Starts single and looping sounds from records and ends them when their record is stopped. Both
 * processors follow one order: refuse what may not or need not play, draw a sound, prepare a
 * source, place it, mute it if another sound is isolated, start it, and enter it in currentSounds.
 * That table is what pausing, layer changes, fades and the search for ended sounds go through.
 */
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>What the processors of sounds on objects and of sounds at places have in common.</summary>
abstract class PlaybackProcessor<T>(SoundSystem system) : RecordProcessor<T> where T : IData
{
    public readonly Dictionary<int, PlayingSound> currentSounds = [];

    protected SoundSystem Sounds => system;

    public override void StopProcessing(GameLoop gameLoop, int dataID)
    {
        // A sound that was refused or is already over has no entry, so a late stop does nothing.
        if (!currentSounds.Remove(dataID, out var playing)) return;
        // The blend goes back to its authored value here, and a fade-out that follows is no longer
        // adjusted by distance.
        system.RemoveSpatializeSoundIfNeeded(playing.source);
        system.Stop(gameLoop, dataID, playing.source, playing.sound);
    }

    protected bool MayPlay(GameLoop gameLoop, bool isGameplayOnly) =>
        !system.IsLeavingLevel && (!isGameplayOnly || gameLoop.GameLoopMode == GameLoopMode.GAMEPLAY);

    /// <summary>
    /// The template is measured, so no source is taken from the pool for a sound nobody would hear.
    /// A flat one has no range and passes.
    /// </summary>
    protected bool IsOutOfEarshot(SoundDefinition definition, Vector3 position) =>
        definition.audioSourcePrefab.Get<AudioSource>() is { SpatialBlend: > 0f } template && system.IsOutOfRange(template, position);
}

sealed class SoundSystemSubSystemSoundData(SoundSystem system) : PlaybackProcessor<SoundData>(system)
{
    protected override void Take(GameLoop gameLoop, int id, SoundData record)
    {
        var followed = record.transformToFollow.OrNull();
        if (record.soundDefinition is not { } definition || !MayPlay(gameLoop, record.isGameplayOnly)) return;
        // A loop starts even out of range, since the listener may still come near.
        if (!record.loop && followed is not null && IsOutOfEarshot(definition, followed.Position)) return;
        if (!SoundSystem.TryGetSound(gameLoop, definition, record.soundID, out var sound)) return;
        // This must precede Prepare, which uses the delay to time the fade-in.
        if (record.ignoreDelay) sound.startDelaySeconds = 0f;
        if (Sounds.Prepare(gameLoop, id, definition, sound, record.loop, Sounds.IsAudible(record.sceneName)) is not { } source) return;

        if (followed is not null) Sounds.Follow(id, source, followed);
        // The mute stores the volume that Prepare has set, and comes before Start so that nothing
        // is heard first.
        if (!record.mustBeIsolated && !record.comeFromTimeline) Sounds.MuteIfIsolating(id, source);
        Sounds.Start(source, sound);
        currentSounds[id] = new(source, sound, record.sceneName, record.comeFromTimeline, record.cutAtEndOfCine);
        // Called only for a sound that got a source. The refusals above return without it.
        record.onAudioSourceStart?.Invoke(source);
    }
}

sealed class SoundSystemSubSystemPositionSoundData(SoundSystem system) : PlaybackProcessor<PositionSoundData>(system)
{
    protected override void Take(GameLoop gameLoop, int id, PositionSoundData record)
    {
        if (record.soundDefinition is not { } definition || !MayPlay(gameLoop, record.isGameplayOnly)) return;
        if (IsOutOfEarshot(definition, record.position) || !SoundSystem.TryGetSound(gameLoop, definition, record.soundID, out var sound))
        {
            return;
        }
        if (Sounds.Prepare(gameLoop, id, definition, sound, loop: false, Sounds.IsAudible(record.sceneName)) is not { } source) return;

        // The place is set once and not followed.
        source.Transform.Position = record.position;
        if (!record.mustBeIsolated) Sounds.MuteIfIsolating(id, source);
        Sounds.Start(source, sound);
        currentSounds[id] = new(source, sound, record.sceneName);
    }
}
