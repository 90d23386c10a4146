using Quintar.Levels;

namespace Quintar.Visuals;

/// <summary>Makes a fade group current, in 2 / <paramref name="fadeVelocity"/> seconds. Priority ranks the requests of one tick.</summary>
public record struct FadeGroupChangeData(string newFadeGroupID, float fadeVelocity, int priority = 0) : IData;

/// <summary>Makes a fade group current in one colour instead of its own, starting from the blend <paramref name="lerpValue"/>.</summary>
public record struct FadeGroupChangeWithColorData(string newFadeGroupID, float fadeVelocity, float lerpValue, Color color) : IData;

/// <summary>A place with a light of its own: it asks for its fade group while the player's character is in it.</summary>
public sealed class FadeGroupZone : BoxZone, IInitializable
{
    /// <summary>The layer on which dynamic faders and thumbnail cameras look for the zone that they stand in.</summary>
    public const string Layer = "Zone_Trigger";

    [Authored] public string fadeGroupID = "";
    [Authored] public int priority;
    [Authored] public float fadeVelocity = 1f;

    /// <summary>Asked for on leaving. Without one, leaving goes back to the group that was asked for before.</summary>
    [Authored] public string fadeGroupIDExit = "";

    int _typeID, _dataID;

    public static List<string> GetAllFadeGroupID() => [.. Scenes.FindAll<FadeGroup>().Select(group => group.FadeGroupName)];

    public void Initialize(GameLoop gameLoop) => _typeID = gameLoop.GetTypeIndex<FadeGroupChangeData>();

    public override void OnEnter(GameLoop gameLoop, SceneObject entering)
    {
        Log.Info($"OnEnter {this}", this);
        Request(gameLoop, fadeGroupID);
    }

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving)
    {
        Log.Info($"OnExit {this}", this);
        if (fadeGroupIDExit == "") gameLoop.StopProcessing(_dataID);
        else Request(gameLoop, fadeGroupIDExit);
    }

    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }

    public override string ToString() =>
        FormattableString.Invariant($"Fade Group Zone {Object.Name} ID:  {fadeGroupID} P:  {priority} F: {fadeVelocity}");

    void Request(GameLoop gameLoop, string group) =>
        _dataID = gameLoop.AddData(new FadeGroupChangeData(group, fadeVelocity, priority), _typeID);
}
