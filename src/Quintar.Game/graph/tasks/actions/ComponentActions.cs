using Quintar.Engine.Physics;
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

// T is a component type, or an interface that components implement.

public sealed class GetComponentOnGameObject<T> : InstantAction where T : class
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<T> outT = new();

    protected override void Perform(GameLoop gameLoop) => outT.value = target.value.Get<T>()!;
}

public sealed class GetComponentInChildrenInGameObject<T> : InstantAction where T : class
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<T> outT = new();

    protected override void Perform(GameLoop gameLoop) => outT.value = target.value.GetInChildren<T>()!;
}

/// <summary>
/// The first T on or above a solid collider that overlaps the given one. Finding none leaves the output alone, and succeeds.
/// </summary>
public sealed class GetComponentOnOverlapCollider<T> : InstantAction where T : class
{
    static readonly Collider[] colliders = new Collider[20];

    public BBParameter1<Collider> collider2D = new();
    public LayerMask layerMask;
    public BBParameter1<T> outT = new();

    protected override void Perform(GameLoop gameLoop)
    {
        foreach (var other in colliders.AsSpan(0, collider2D.value.Overlap(new(layerMask, includeTriggers: false), colliders)))
        {
            if (other.GetInParents<T>() is not { } found) continue;
            outT.value = found;
            return;
        }
    }
}

public sealed class GetGameObjectFromComponent<T> : InstantAction where T : class
{
    public BBParameter1<T> component = new();
    public BBParameter1<SceneObject> outGameObject = new();

    protected override void Perform(GameLoop gameLoop) => outGameObject.value = ((Component)(object)component.value).Object;
}
