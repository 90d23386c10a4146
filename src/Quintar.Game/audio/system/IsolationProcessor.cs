/*
 * Plays one sound while the others are held down. ProcessData accepts a request and starts a
 * coroutine that lowers the others, plays the sound, waits for most of its length and raises them
 * again. While hasIsolatedSoundData is true, SoundSystem.MuteIfIsolating silences newcomers, and
 * the mustBeIsolated mark exempts the sound itself.
 */
using System.Collections;

namespace Quintar.Audio;

/// <summary>Lets one sound at a time stand out from the others.</summary>
sealed class SoundSystemSubSystemIsolateSound(SoundSystem system) : AbstractProcessingSystem1<IsolateSoundData>
{
    int dataKey;
    IsolateSoundData isolatedSoundData;

    public bool hasIsolatedSoundData { get; private set; }

    public override void ProcessData(GameLoop gameLoop, List<(int id, IsolateSoundData data)> data)
    {
        // Only the first record of a batch is taken. Requests during an isolation are reported and
        // dropped, not queued.
        if (system.IsLeavingLevel || data.Count == 0) return;
        if (hasIsolatedSoundData)
        {
            Log.Error("[Tech][Sound] Try to isolate a sound while another one is already isolated");
            return;
        }
        (hasIsolatedSoundData, (dataKey, isolatedSoundData)) = (true, data[0]);
        gameLoop.StartRoutine(PlayIsolatedSoundCoroutine(gameLoop));
    }

    public override void StopProcessing(GameLoop gameLoop, int dataID)
    {
        // The key is compared so that a coroutine that outlived its own record cannot end the
        // isolation that followed it.
        if (dataID == dataKey) hasIsolatedSoundData = false;
    }

    static void Play(GameLoop gameLoop, IsolateSoundData request)
    {
        if (request.isSoundData) gameLoop.AddData(request.soundData with { mustBeIsolated = true });
        else gameLoop.AddData(request.positionSoundData with { mustBeIsolated = true });
    }

    IEnumerator PlayIsolatedSoundCoroutine(GameLoop gameLoop)
    {
        // Once its record is stopped, another isolation may begin while this one runs on.
        var (id, request) = (dataKey, isolatedSoundData);

        // At once: gathered a tick later, the others could include the isolated sound itself.
        var duck = Curve.EaseInOut(0f, 1f, request.fadeInDuration, request.fadeVolume);
        gameLoop.AddDataImmediate(new FadeAllSoundData(duck, FadeAllSoundState.START, 0f, request.fadeSFX, request.fadeMusic));
        yield return Until.Seconds(request.fadeInDurationBeforeSound);

        Play(gameLoop, request);
        var definition = request.isSoundData ? request.soundData.soundDefinition : request.positionSoundData.soundDefinition;
        if (definition is not null && definition.GetDefaultSound(out var sound))
        {
            // The rise begins before the clip ends. For a clip of 5 seconds, a fade-out of 2 and
            // 0.5 of it after the sound, the wait is 5 - (2 - 0.5) = 3.5 seconds. Without a
            // default sound there is no wait.
            yield return Until.Seconds(sound.audioClip!.Length - (request.fadeOutDuration - request.fadeOutDurationAfterSound));
        }

        // This curve starts at the factor where the first one stopped, so the volume does not
        // jump.
        gameLoop.AddData(new FadeAllSoundData(Curve.EaseInOut(0f, request.fadeVolume, request.fadeOutDuration, 1f), FadeAllSoundState.END));
        yield return Until.Seconds(request.fadeOutDuration);
        StopProcessing(gameLoop, id);
    }
}
