using Quintar.Graphs;

namespace Quintar.World;

/// <summary>Finds an object by the name on its tag; not finding it is an error.</summary>
public sealed class GetTaggedGameObject : ActionTask
{
    public BBParameter1<string> tagName = new();
    public BBParameter1<SceneObject> outGameObject = new();

    protected override string info => $"Get object with Tag {tagName.value} ";

    protected override void OnExecute(GameLoop gameLoop)
    {
        var tag = gameLoop.Tags().GetFirstGameObjectTagWithName(tagName.value);
        if (tag is null) Log.Error($"[Trellwork] No object with tag {tagName.value} in graph {ownerObject.Name}");
        else outGameObject.value = tag.Object;
        EndAction(tag is not null, gameLoop);
    }
}

public sealed class GetFirstGameObjectWithTagType<T> : ActionTask where T : struct, Enum
{
    public BBParameter1<T> tagType = new();
    public BBParameter1<SceneObject> outGameObject = new();
    public bool hasToBeActive;

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (gameLoop.Tags().GetFirstGameObjectWithTagType(tagType.value, out var found, hasToBeActive)) outGameObject.value = found;
        EndAction(found is not null, gameLoop);
    }
}

/// <summary>Finds the nearest object, from the target upwards, whose tag holds the value.</summary>
public sealed class GetGameObjectTagOnParent<T> : ActionTask where T : struct, Enum
{
    public BBParameter1<SceneObject> target = new();
    public T tag;
    public BBParameter1<SceneObject> outGameObject = new();

    readonly List<GameObjectTag> gameObjectTags = [];

    protected override void OnExecute(GameLoop gameLoop)
    {
        foreach (var candidate in target.value.GetAllInParents(includeInactive: true, gameObjectTags))
        {
            if (!candidate.HasTag(tag)) continue;
            outGameObject.value = candidate.Object;
            EndAction(gameLoop);
            return;
        }
        EndAction(false, gameLoop);
    }
}

/// <summary>Whether the target's own tag holds all the values. It is worked out when the target is set, not when tags change.</summary>
public sealed class GameObjectHasMinimumTagType<T> : ConditionTask, IInitializable where T : struct, Enum
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<List<T>> tagTypes = new();

    bool accessed;

    protected override string info => $"{target} Has minimum Tag: {string.Join(" && ", tagTypes.value ?? [])}";

    public void Initialize(GameLoop gameLoop)
    {
        target.onValueChanged += Evaluate;
        // Parameters are bound in order, so values that come from a variable arrive after the target.
        tagTypes.onVariableReferenceChanged += _ => Evaluate(target.value);
        Evaluate(target.value);
    }

    protected override bool OnCheck(GameLoop gameLoop) => accessed;

    void Evaluate(SceneObject? candidate)
    {
        if (candidate.Exists()) accessed = tagTypes.value is { } values && candidate.Get<GameObjectTag>()?.HasMinimumTags(values) == true;
    }
}

public sealed class CheckGameObjectTagDetector : ConditionTask
{
    public BBParameter1<GameObjectTagDetector> gameObjectTagDetector = new();
    public string detectorName = "";
    public BBParameter1<SceneObject> outGameObject = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (!gameObjectTagDetector.value.IsDetecting(gameLoop, detectorName, out var detected)) return false;
        outGameObject.value = detected;
        return true;
    }
}
