/*
 * Plays a sound again and again with a pause between plays. Take stores the repeat, StartThoseDue
 * gives it a source when its time comes, and RestThoseEnded takes the source away when the clip is
 * over and sets the next time. UpdateView calls both each frame and releases the ended sources
 * afterwards.
 */
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>A repeated sound, which has a source only while a play is in progress.</summary>
sealed class FrequencedSound(FrequencedSoundData record, float now)
{
    public readonly Transform? transformToFollow = record.transformToFollow;
    public readonly SoundDefinition? soundDefinition = record.soundDefinition;
    public readonly float deltaTime = record.deltaTime;
    public readonly string? soundID = record.soundID, sceneName = record.sceneName;

    public AudioSource? audioSource;
    public Sound sound;

    /// <summary>The loop's time at which the next play may start.</summary>
    public float startTimer = now + record.deltaTime;

    public bool isStarted => audioSource is not null;

    /// <summary>
    /// The pause counts from the end of a play, not from its start. With a deltaTime of 5 and a
    /// clip of 2 seconds, a repeat registered at 0 plays at about 5, ends at 7 and plays again at
    /// 12.
    /// </summary>
    public void Rest(float from) => (audioSource, startTimer) = (null, from + deltaTime);
}

sealed class SoundSystemSubSystemFrequencedSoundData(SoundSystem system) : RecordProcessor<FrequencedSoundData>
{
    public readonly Dictionary<int, FrequencedSound> _frequencedSounds = [];

    public override void StopProcessing(GameLoop gameLoop, int dataID)
    {
        // The repeat is forgotten even when at rest. A play in progress may still fade out, which
        // Stop sees to without this entry.
        if (_frequencedSounds.Remove(dataID, out var repeat) && repeat.audioSource is { } source)
        {
            system.Stop(gameLoop, dataID, source, repeat.sound);
        }
    }

    public void StartThoseDue(GameLoop gameLoop)
    {
        foreach (var (id, repeat) in _frequencedSounds)
        {
            if (repeat.isStarted || repeat.startTimer > gameLoop.Time) continue;
            if (repeat.transformToFollow.OrNull() is not { } followed || repeat.soundDefinition is not { } definition) continue;
            // Out of range the turn is skipped and a whole deltaTime passes before the next try,
            // so coming closer does not set it off at once.
            if (system.IsOutOfRange(definition.audioSourcePrefab.Get<AudioSource>()!, followed.Position)) repeat.Rest(gameLoop.Time);
            else if (SoundSystem.TryGetSound(gameLoop, definition, repeat.soundID, out repeat.sound)) Play(gameLoop, id, repeat, followed);
        }
    }

    public void RestThoseEnded(GameLoop gameLoop, List<(int id, AudioSource source)> ended)
    {
        foreach (var (id, repeat) in _frequencedSounds)
        {
            // A repeat at rest has no source and does not match, so it is not rested twice.
            if (repeat.audioSource is not { IsPlaying: false } source) continue;
            ended.Add((id, source));
            repeat.Rest(gameLoop.Time);
        }
    }

    /// <summary>
    /// A record under an id already in use replaces the repeat, and the first play comes after one
    /// deltaTime, not at once.
    /// </summary>
    protected override void Take(GameLoop gameLoop, int id, FrequencedSoundData record) =>
        _frequencedSounds[id] = new(record, gameLoop.Time);

    void Play(GameLoop gameLoop, int id, FrequencedSound repeat, Transform followed)
    {
        // Audibility is judged anew for each play, so a repeat follows the character's changes of
        // scene.
        repeat.audioSource =
            system.Prepare(gameLoop, id, repeat.soundDefinition!, repeat.sound, loop: false, system.IsAudible(repeat.sceneName));
        if (repeat.audioSource is not { } source) return;
        system.Follow(id, source, followed);
        system.Start(source, repeat.sound);
    }
}
