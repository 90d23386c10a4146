using Quintar.Movement;

namespace Quintar.Cinematics;

/// <summary>What a cutscene in the level means to a gameplay object.</summary>
public enum RTCTag
{
    /// <summary>Hidden during every such cutscene.</summary>
    RTC_DISABLED_DURING,

    /// <summary>Cutscenes of its scene's layer are placed under it.</summary>
    RTC_ROOT_PARENT,

    /// <summary>Hidden during a cutscene that refers to it.</summary>
    RTC_DISABLED_DURING_IF_PRESENT,
}

/// <summary>What passes between a gameplay object and the object that refers to it in a cutscene.</summary>
public enum RTCGameplayTag
{
    /// <summary>This happens at the start, out of sight: put the reference where the cutscene will leave the double.</summary>
    TELEPORT_FROM_CINE,
    MATCH_ANIMATION_FROM_CINE,
    TELEPORT_FROM_GAMEPLAY,
    MATCH_ANIMATION_FROM_GAMEPLAY,
    SET_POSITION_AND_ROTATION,
    DISABLE_GAMEPLAY,
    ENABLE_GAMEPLAY,
}

/// <summary>Ties an object of a cutscene to the gameplay object whose tag has that name.</summary>
public sealed class CutsceneGameObjectTagReference : Behaviour
{
    [Authored] public string tagName = "";
    [Authored] public List<RTCGameplayTag> RTCToGameplayActionTags = [];
    [Authored] internal OutStateCineDictionary OutCineStateDataDic = new();

    /// <summary>Something that the gameplay object takes on, whatever the double was doing.</summary>
    public interface IOutCineStateData;

    public bool HasTag(RTCGameplayTag tag) => RTCToGameplayActionTags.Contains(tag);

    public void AddData<T>(T data) where T : struct, IOutCineStateData => OutCineStateDataDic[KeyOf<T>()] = data;

    public bool GetData<T>(out T data) where T : struct, IOutCineStateData
    {
        var found = OutCineStateDataDic.TryGetValue(KeyOf<T>(), out var stored) && stored is T;
        data = found ? (T)stored! : default;
        return found;
    }

    // Content stores the keys, so they do not follow this namespace.
    static string KeyOf<T>() => $"Cutscene.{nameof(CutsceneHandler)}+{typeof(T).Name}";

    public sealed class OutStateCineDictionary : SerializableDictionaryValueReference2<string, IOutCineStateData>;
}

public sealed partial class CutsceneHandler
{
    public record struct TeleportOutStateData(Vector3 position) : CutsceneGameObjectTagReference.IOutCineStateData;

    public record struct PositionRotationOutStateData(Vector3 position, Quaternion rotation)
        : CutsceneGameObjectTagReference.IOutCineStateData;

    public record struct DirectionOutStateData(DirectionData.Direction direction) : CutsceneGameObjectTagReference.IOutCineStateData;

    public record struct AnimationOutStateData(string animName, float normalizedTime) : CutsceneGameObjectTagReference.IOutCineStateData;
}
