namespace Quintar.Audio;

/// <summary>An ambience: an optional intro and then a loop, faded in on entering and out on leaving.</summary>
public sealed class AudioBoxZone : AbstractAudioBoxZone
{
    [Authored] internal SoundDefinition? preSoundDefinition, soundDefinition;
    [Authored] internal float fadeInVelocity, fadeOutVelocity;

    public override void OnEnter(GameLoop gameLoop, SceneObject entering)
    {
        base.OnEnter(gameLoop, entering);
        if (TryTakeOver(gameLoop)) return;
        hasStoppedFromContinuation = false;
        StartFadingIn(gameLoop);
        gameLoop.AddData(new RegisterAudioBoxSoundPlayingData(soundDefinition, CurrentAudioSource, this));
    }

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving)
    {
        base.OnExit(gameLoop, leaving);
        if (hasStoppedFromContinuation) return;

        // First, since a source that is already quiet is given back within the call that starts its fade.
        gameLoop.AddData(new RemoveAudioBoxSoundPlayingData(soundDefinition, CurrentAudioSource, this));
        Running?.Stop();
        Behaviour host = Object.ActiveInHierarchy ? this : CoroutineProvider.Persistent;
        Running = host.StartRoutine(FadeOut(gameLoop, fadeOutVelocity));
    }

    bool TryTakeOver(GameLoop gameLoop)
    {
        if (!ContinueBetweenBoxWithSameSound || !gameLoop.GetData<AudioBoxSoundCurrentlyPlayedData>(out var registry)) return false;
        if (!registry.TryGetPlayingSoundInfos(soundDefinition, out var entry)) return false;

        // The registry is a tick behind: the source may be back in the pool.
        if (entry.audioSource != entry.originalAudioZone.CurrentAudioSource) return false;
        if (ContinueFromOtherAudioSource(gameLoop, soundDefinition, entry.audioSource, entry.originalAudioZone)) StartFadingIn(gameLoop);
        gameLoop.AddData(new UpdateAudioBoxSoundPlayingData(soundDefinition, this));
        return true;
    }

    void StartFadingIn(GameLoop gameLoop)
    {
        Running?.Stop();
        Running = StartRoutine(FadeIn(gameLoop, preSoundDefinition, soundDefinition, fadeInVelocity));
    }
}
