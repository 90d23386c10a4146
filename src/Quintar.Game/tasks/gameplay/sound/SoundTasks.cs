using Quintar.Audio;
using Quintar.Graphs;
using Quintar.Visuals;

namespace Quintar.Tasks;

/// <summary>Loops a sound on the target until it is stopped.</summary>
public sealed class PlayContinuousSoundOnTarget : SoundAction
{
    public bool onlyPlayIfOnSameLayerThanPlayer = true;

    int? _id;

    protected override void OnExecute(GameLoop gameLoop) =>
        _id = soundDefinition.value.IsMissing() ? null : gameLoop.AddData(OnTarget(onlyPlayIfOnSameLayerThanPlayer) with { loop = true });

    protected override void OnStop(GameLoop gameLoop)
    {
        if (_id is { } id) gameLoop.StopProcessing(id);
    }
}

/// <summary>Repeats a sound on the target, with a rest before each play, until it is stopped.</summary>
public sealed class PlayFrequencedSoundOnTarget : SoundAction
{
    public BBParameter1<float> deltaTime = new();

    int _id;

    protected override void OnExecute(GameLoop gameLoop) => _id = gameLoop.AddData(new FrequencedSoundData
    {
        transformToFollow = target.value.Transform,
        soundDefinition = soundDefinition.value,
        deltaTime = deltaTime.value,
        soundID = soundID.value,
        sceneName = SceneName(),
    });

    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(_id);
}

/// <summary>An action whose sound plays once, and may duck the others.</summary>
public abstract class OneShotSoundAction : SoundAction
{
    public bool onlyPlayIfOnSameLayerThanPlayer = true;
    public FadeAllSoundActionHelper fadeSoundHelper;

    protected int PlayOnTarget(GameLoop gameLoop) => fadeSoundHelper.fadeSound
        ? fadeSoundHelper.PlaySoundOnTargetWithFade(gameLoop, soundDefinition.value, target.value.Transform, soundID.value, IsGameplayOnly)
        : gameLoop.AddData(OnTarget(onlyPlayIfOnSameLayerThanPlayer));
}

/// <summary>Starts a sound on the target and ends; the sound plays out.</summary>
public sealed class PlayOneShotSoundOnTarget : OneShotSoundAction
{
    protected override void OnExecute(GameLoop gameLoop)
    {
        PlayOnTarget(gameLoop);
        EndAction(gameLoop);
    }
}

/// <summary>Starts a sound on the target and runs until it is stopped, which cuts the sound.</summary>
public sealed class PlayOneShotInterruptibleSoundOnTarget : OneShotSoundAction
{
    int _dataID;

    protected override void OnExecute(GameLoop gameLoop) => _dataID = PlayOnTarget(gameLoop);
    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(_dataID);
}

/// <summary>Starts a sound where the target is now. Unless it is isolated, it is heard in gameplay only.</summary>
public sealed class PlaySoundAtTargetPosition : OneShotSoundAction
{
    protected override void OnExecute(GameLoop gameLoop)
    {
        var (sound, position, gameplayOnly) = (soundDefinition.value, target.value.Transform.Position, IsGameplayOnly);
        if (fadeSoundHelper.fadeSound)
        {
            fadeSoundHelper.PlaySoundAtTargetPositionWithFade(gameLoop, sound, position, soundID.value, gameplayOnly);
        }
        else gameLoop.AddData(AtTarget(sound, onlyPlayIfOnSameLayerThanPlayer) with { isGameplayOnly = true });
        EndAction(gameLoop);
    }
}

/// <summary>Plays the sound of each matching zone that the target stands in, or else its own.</summary>
public sealed class PlaySoundAtTargetWithZoneOverride : SoundAction
{
    public BBParameter1<ZoneEffectType> zoneEffectType = new();

    readonly ZoneEffectProbe<SoundDefinition> probe = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        var overrides = probe.At(target.value, zoneEffectType.value);
        foreach (var zone in overrides) gameLoop.AddData(AtTarget(zone.GetOverride()));
        if (overrides.Count == 0) gameLoop.AddData(AtTarget(soundDefinition.value));
        EndAction(gameLoop);
    }
}

/// <summary>Plays a sound on a character at an event of its clips, until it is stopped.</summary>
public sealed class PlaySoundOnAnimationEvent : AbstractAddDataOnAnimationEvent<SoundData>
{
    public BBParameter1<SoundDefinition> soundDefinition = new();
    public BBParameter1<string> soundID = "";

    GameplayOnlyTag gameplayOnly;

    protected override void PlayDataWithZoneOverride(GameLoop gameLoop) => gameLoop.AddData(new SoundData
    {
        transformToFollow = _target!.Transform,
        soundDefinition = soundDefinition.value,
        soundID = soundID.value,
        sceneName = ownerObject.Scene.Name,
        isGameplayOnly = gameplayOnly.IsOn(ownerObject),
    }, typeIndex);
}

/// <summary>The same, with the sounds of the zones that the character stands in on top.</summary>
public sealed class PlaySoundWithZoneOverrideOnAnimationEvent : AbstractAddDataWithZoneOverrideOnAnimationEvent<SoundData, SoundDefinition>
{
    public BBParameter1<SoundDefinition> soundDefinition = new();
    public BBParameter1<string> soundID = "";

    protected override string info =>
        $"Play {(soundDefinition.value?.Name is { Length: > 0 } sound ? sound : " NOTHING ")}"
        + $" on {animationEvent.value} overriden by {zoneEffectType.value}";

    protected override SoundData GetDataFromOverride(IZoneEffectOverride<SoundDefinition> zoneOverride) =>
        GetDataNoneOverride() with { soundDefinition = zoneOverride.GetOverride() };

    protected override SoundData GetDataNoneOverride() => new()
    {
        transformToFollow = _target!.Transform,
        soundDefinition = soundDefinition.value,
        soundID = soundID.value,
        sceneName = ownerObject.Scene.Name,
    };
}
