using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Asks a named zone something, and succeeds whatever it finds.</summary>
public abstract class ZoneQueryAction : InstantAction
{
    public LayerMask interactLayerMask;
    public BBParameter1<ZoneReference> interactZoneReference = new();
    public string interactZoneName = "";
}

[Category("Vq/Component Getter")]
public sealed class GetClosestComponentAction<T> : ZoneQueryAction where T : class
{
    public BBParameter1<T> outComponent = new();

    protected override string info => $"Get closest {typeof(T).FullName}";

    protected override void Perform(GameLoop gameLoop) =>
        outComponent.value = interactZoneReference.value.GetClosestComponent<T>(interactZoneName, interactLayerMask)!;
}

/// <summary>Looks only to one side, and only at each collider's own object.</summary>
[Category("Vq/Component Getter")]
public sealed class GetClosestFacingComponentAction<T> : ZoneQueryAction where T : class
{
    public BBParameter1<int> facingDirection = new();
    public BBParameter1<T> outComponent = new();

    protected override string info => $"Get closest facing {typeof(T).FullName}";

    protected override void Perform(GameLoop gameLoop) => outComponent.value =
        interactZoneReference.value.GetClosestFacingComponent<T>(interactZoneName, interactLayerMask, facingDirection.value)!;
}

/// <summary>Finds a component on or above the first solid collider along a ray, and fails when there is none.</summary>
public sealed class GetComponentOnRaycastHit2D<T> : InstantAttempt, IInitializable where T : class
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> direction = new();
    public BBParameter1<float> distance = new();

    /// <summary>Read once, when the graph is initialised.</summary>
    public BBParameter1<LayerMask> layerMask = new();

    public BBParameter1<T> outComponent = new();
    ContactFilter _contactFilter;

    public void Initialize(GameLoop gameLoop) => _contactFilter = new(layerMask.value, includeTriggers: false);

    protected override bool Attempt(GameLoop gameLoop)
    {
        var hit = PhysicsWorld.Of(target.value).Raycast(target.value.Transform.Position, direction.value, distance.value, _contactFilter);
        return (outComponent.value = hit.IsHit ? hit.Collider.GetInParents<T>()! : null!) is not null;
    }
}
