/*
 * Builds the sound requests that the sound tasks add to the game loop. SoundAction fills them from
 * its parameters, either following the target or fixed at its position, and GameplayOnlyTag
 * supplies the owner's cached tag. When other sounds should make room, FadeAllSoundActionHelper
 * wraps the request in an IsolateSoundData instead.
 */
using Quintar.Audio;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Whether a graph's object keeps its sounds to gameplay. It is asked once, and the answer stands.</summary>
struct GameplayOnlyTag
{
    bool _isGameplayOnly, _hasGetTag;

    public bool IsOn(SceneObject owner)
    {
        // An owner without a GameObjectTag counts as false, and that is remembered too. Tags added
        // after the first call are not noticed.
        if (!_hasGetTag) (_hasGetTag, _isGameplayOnly) = (true, owner.Get<GameObjectTag>()?.HasTag(SoundTag.GAMEPLAY_ONLY) ?? false);
        return _isGameplayOnly;
    }
}

/// <summary>An action that asks for a sound at its target.</summary>
public abstract class SoundAction : ActionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SoundDefinition> soundDefinition = new();
    public BBParameter1<string> soundID = "";

    /// <summary>
    /// Must not be readonly: IsOn would then run on a copy, and its remembered answer would be
    /// lost.
    /// </summary>
    GameplayOnlyTag gameplayOnly;

    protected bool IsGameplayOnly => gameplayOnly.IsOn(ownerObject);

    /// <summary>
    /// The scene is that of the graph's owner, not of the target. Null stands for no restriction to
    /// a layer.
    /// </summary>
    protected string? SceneName(bool ownLayerOnly = true) => ownLayerOnly ? ownerObject.Scene.Name : null;

    protected SoundData OnTarget(bool ownLayerOnly) => new()
    {
        transformToFollow = target.value.Transform,
        soundDefinition = soundDefinition.value,
        soundID = soundID.value,
        sceneName = SceneName(ownLayerOnly),
        isGameplayOnly = IsGameplayOnly,
    };

    /// <summary>
    /// Copies the position at the time of the call, so the sound does not follow the target. It
    /// leaves isGameplayOnly unset; a caller that needs it adds it using a with expression.
    /// </summary>
    protected PositionSoundData AtTarget(SoundDefinition definition, bool ownLayerOnly = true) => new()
    {
        soundDefinition = definition,
        position = target.value.Transform.Position,
        soundID = soundID.value,
        sceneName = SceneName(ownLayerOnly),
    };
}

/// <summary>How the other sounds make room for an action's own, if they do. See <see cref="IsolateSoundData"/>.</summary>
public struct FadeAllSoundActionHelper
{
    public bool fadeSound, fadeSFX, fadeMusic;
    public float fadeVolume, fadeInDuration, fadeInDurationBeforeSound, fadeOutDuration, fadeOutDurationAfterSound;

    /// <summary>
    /// Leaves out fadeSound, which the callers test themselves before they choose one of the
    /// methods below.
    /// </summary>
    readonly IsolateSoundData Isolation => new()
    {
        fadeSFX = fadeSFX,
        fadeMusic = fadeMusic,
        fadeVolume = fadeVolume,
        fadeInDuration = fadeInDuration,
        fadeInDurationBeforeSound = fadeInDurationBeforeSound,
        fadeOutDuration = fadeOutDuration,
        fadeOutDurationAfterSound = fadeOutDurationAfterSound,
    };

    /// <summary>
    /// Returns the id from AddData, with which the caller can stop the sound. The isSoundData flag
    /// goes with soundData; the method below leaves it unset and fills positionSoundData.
    /// </summary>
    public readonly int PlaySoundOnTargetWithFade(
        GameLoop gameLoop, SoundDefinition sound, Transform target, string? soundID, bool isGameplayOnly) =>
        gameLoop.AddData(Isolation with
        {
            isSoundData = true,
            soundData = new() { transformToFollow = target, soundDefinition = sound, soundID = soundID, isGameplayOnly = isGameplayOnly },
        });

    public readonly int PlaySoundAtTargetPositionWithFade(
        GameLoop gameLoop, SoundDefinition sound, Vector3 at, string? soundID, bool isGameplayOnly) =>
        gameLoop.AddData(Isolation with
        {
            positionSoundData = new() { soundDefinition = sound, position = at, soundID = soundID, isGameplayOnly = isGameplayOnly },
        });
}
