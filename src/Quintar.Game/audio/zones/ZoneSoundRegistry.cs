/*
 * Lets a zone find out which loop is sounding, on which source and under which owner. Zones post
 * register, update and remove records, one processor for each kind gathers them into a list, and
 * Apply works such lists into the registry in one go. Until then a lookup answers from the older
 * state, so a caller has to check that the entry still fits its zone. Repoint skips the queue and
 * changes an entry at once.
 */
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>A loop that a zone plays, and the zone that owns it now.</summary>
public record struct AudioBoxSoundCurrentlyPlayed(
    SoundDefinition? soundDefinition, AudioSource? audioSource, AbstractAudioBoxZone originalAudioZone);

public record struct RegisterAudioBoxSoundPlayingData(
    SoundDefinition? soundDefinition, AudioSource? audioSource, AbstractAudioBoxZone originalAudioZone) : IData;

public record struct UpdateAudioBoxSoundPlayingData(SoundDefinition? soundDefinition, AbstractAudioBoxZone originalAudioZone) : IData;

public record struct RemoveAudioBoxSoundPlayingData(
    SoundDefinition? soundDefinition, AudioSource? audioSource, AbstractAudioBoxZone originalAudioZone) : IData;

/// <summary>What the level's zones are playing, so that one can take over another's loop and a fade can find them all.</summary>
public sealed class AudioBoxSoundCurrentlyPlayedData
{
    public readonly List<AudioBoxSoundCurrentlyPlayed> sounds = [];

    /// <summary>
    /// Gives the first entry when several share a definition. On false the entry is default, so its
    /// zone is null in spite of the declared type.
    /// </summary>
    public bool TryGetPlayingSoundInfos(SoundDefinition? definition, out AudioBoxSoundCurrentlyPlayed entry)
    {
        var index = IndexOf(definition);
        entry = index < 0 ? default : sounds[index];
        return index >= 0;
    }

    /// <summary>A zone has gone on to another source, as from its intro to its loop.</summary>
    internal void Repoint(AbstractAudioBoxZone zone, AudioSource source)
    {
        // Found by owner, not by definition; a zone without an entry changes nothing. If the
        // source were left as it was, a removal naming the zone's current source would no longer
        // match.
        var index = sounds.FindIndex(entry => entry.originalAudioZone == zone);
        if (index >= 0) sounds[index] = sounds[index] with { audioSource = source };
    }

    /// <summary>Carries the records out, and empties their lists.</summary>
    internal void Apply(
        List<UpdateAudioBoxSoundPlayingData> updates, List<RegisterAudioBoxSoundPlayingData> registrations,
        List<RemoveAudioBoxSoundPlayingData> removals)
    {
        // Owners change first, so that removals compare against the new one. Once zone A's loop
        // has passed to zone B, a removal that names A finds no equal entry, and B's stays.
        foreach (var (definition, zone) in updates)
        {
            if (IndexOf(definition) is var index and >= 0) sounds[index] = sounds[index] with { originalAudioZone = zone };
        }
        foreach (var (definition, source, zone) in registrations)
        {
            // A zone that does not continue sounds is listed even beside an entry with the same
            // definition, any other only while the definition is not listed.
            if (!zone.ContinueBetweenBoxWithSameSound || IndexOf(definition) < 0) sounds.Add(new(definition, source, zone));
        }
        // After the registrations, so that a zone entered and left within one batch, on the same
        // source, leaves no entry behind.
        foreach (var (definition, source, zone) in removals) sounds.Remove(new(definition, source, zone));
        updates.Clear();
        registrations.Clear();
        removals.Clear();
    }

    int IndexOf(SoundDefinition? definition)
    {
        for (var i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].soundDefinition == definition) return i;
        }
        return -1;
    }
}

sealed class SoundSystemSubSystemRegisterAudioBoxSoundPlaying : RecordProcessor<RegisterAudioBoxSoundPlayingData>
{
    public readonly List<RegisterAudioBoxSoundPlayingData> registeredSoundDefinition = [];

    protected override void Take(GameLoop gameLoop, int id, RegisterAudioBoxSoundPlayingData record) =>
        registeredSoundDefinition.Add(record);
}

sealed class SoundSystemSubSystemUpdateAudioBoxSoundPlayingData : RecordProcessor<UpdateAudioBoxSoundPlayingData>
{
    public readonly List<UpdateAudioBoxSoundPlayingData> updateSoundDefinition = [];

    protected override void Take(GameLoop gameLoop, int id, UpdateAudioBoxSoundPlayingData record) => updateSoundDefinition.Add(record);
}

sealed class SoundSystemSubSystemRemoveAudioBoxSoundPlaying : RecordProcessor<RemoveAudioBoxSoundPlayingData>
{
    public readonly List<RemoveAudioBoxSoundPlayingData> removedSoundDefinition = [];

    protected override void Take(GameLoop gameLoop, int id, RemoveAudioBoxSoundPlayingData record) => removedSoundDefinition.Add(record);
}
