using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

/// <summary>Looks on the target and above it, and writes what it finds, or nothing, at every check.</summary>
public sealed class CheckAndGetComponentOnGameObject<T> : ConditionTask where T : class
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<T> outT = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var found = target.value.GetInParents<T>();
        outT.value = found!;
        return found is not null;
    }
}

public sealed class CheckGameObjectIsActive<T> : ConditionTask where T : class
{
    public BBParameter1<T> component = new();

    protected override bool OnCheck(GameLoop gameLoop) => ((Component)(object)component.value).Object.ActiveInHierarchy;
}

/// <summary>False for a missing object.</summary>
public sealed class GameObjectIsActive : ConditionTask
{
    public BBParameter1<SceneObject> gameObject = new();

    protected override bool OnCheck(GameLoop gameLoop) => gameObject.value.OrNull() is { ActiveInHierarchy: true };
}
