using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using static Quintar.Movement.DirectionData;

namespace Quintar.Authoring;

/// <summary>Words for the things that characters use, and for the areas that they set off.</summary>
public static class InteractableBuilding
{
    /// <summary>The physics layer on which interactables and pickables are found.</summary>
    public const string UsableLayer = "Usable";

    public const string TriggerLayer = "Trigger";

    /// <summary>Makes an object usable by whoever comes within reach of its foot.</summary>
    /// <param name="standAt">Where the user stands, to the right of the object. He faces it; at 0, either way.</param>
    public static T Usable<T>(this SceneObject owner, T interactable, float standAt = 0f, float reach = 0.7f) where T : Interactable
    {
        interactable.pointReference = owner.GetOrAdd<PointReference>()
            .Add(GetInteractableActorPosition3DAction.DefaultPointName, (standAt, 0f), PointType.INTERACTABLE_ACTOR_POSITION);
        (interactable.isAvailable, interactable.direction) = (true, (Direction)(-MathF.Sign(standAt)));
        owner.WithinReach(reach, centre: standAt / 2f);
        return owner.Add(interactable);
    }

    /// <summary>Locks it for whoever does not carry an item of that name, and has it answer them with the hint.</summary>
    public static T Needs<T>(this T interactable, string itemName, Balloon? hint = null) where T : Interactable
    {
        interactable.Object.Add(new ItemInPlayerInventoryRequirement
        {
            interactable = interactable, itemName = itemName, requirementBalloonPrefab = hint,
        });
        return interactable;
    }

    /// <summary>Locks it until a graph sets the requirement that is returned.</summary>
    public static BoolRequirement Locked(this Interactable interactable, Balloon? hint = null) =>
        interactable.Object.Add(new BoolRequirement { interactable = interactable, requirementBalloonPrefab = hint });

    /// <summary>These light up while the object, or something under it, is what the player would use.</summary>
    public static SceneObject Lights(this SceneObject owner, params IEnumerable<Renderer> renderers) =>
        owner.With(new RendererHighlightable { renderers = [.. renderers] });

    /// <summary>One of the two gates, in different scenes, that share an id. The object must stand on the terrain.</summary>
    public static Gate AsGate(this SceneObject owner, int id, SplineTerrain terrain, Gate.GateType way, float reach = 0.7f) =>
        owner.Usable(new Gate { id = id, associatedTerrain = terrain, gateType = way }, reach: reach);

    /// <summary>Makes a ladder of an object that stands on one terrain, up to another. Its segments go under <c>parent</c>.</summary>
    /// <param name="stepOff">How far to the side the climber stands at the top. He faces that way as he climbs.</param>
    /// <param name="hangsBelowTop">How far under the top his feet are when he starts to climb off.</param>
    public static Ladder AsLadder(this SceneObject owner, SplineTerrain bottom, SplineTerrain top, float stepOff, float hangsBelowTop,
        float standBack)
    {
        var (foot, way) = (owner.Transform.Position, MathF.Sign(stepOff));
        var rise = top.PointAt(foot.x + stepOff).y - foot.y;
        var ladder = owner.Add(new Ladder
        {
            height = Maths.CeilToInt(rise), direction = (Direction)way, parent = owner.Child("Segments").Transform,
        });
        ladder.displayDirection = ladder.direction;
        ladder.bottomAccess = Access(LadderAccessPoint.Bottom, bottom, 0f, -way * standBack, 0f);
        ladder.topAccess = Access(LadderAccessPoint.Top, top, rise, stepOff, -hangsBelowTop);
        return ladder;

        LadderAccess Access(LadderAccessPoint point, SplineTerrain terrain, float height, float standAt, float hangAt)
        {
            var end = owner.Child($"{point}", (0f, height));
            var access = end.Usable(new LadderAccess { point = point, ladder = ladder, Terrain = terrain }, standAt);
            access.pointReference.Add("LadderPosition", (-way * standBack, hangAt), PointType.LADDER_ACTOR_POSITION);
            access.collider2D = end.Get<Collider>()!;
            return access;
        }
    }

    /// <summary>An area, round the object's foot, that pushes records when a character who sets off triggers first comes into it.</summary>
    public static GameLoopTrigger Trigger(this SceneObject owner, Vector2 size, params IData[] records) =>
        owner.TriggerArea(size).Add(new GameLoopTrigger { isOneTimeTrigger = true, _dataToAdd = [.. records] });

    /// <summary>The same, for the calls that are added to the event.</summary>
    public static AuthoredEvent WhenTripped(this SceneObject owner, Vector2 size) =>
        owner.TriggerArea(size).Add(new EngineEventTrigger { isOneTimeTrigger = true }).engineEvent;

    /// <summary>The character's own collider is the detector.</summary>
    public static SceneObject SetsOffTriggers(this SceneObject character) =>
        character.With(new TriggerDetector { collider2D = character.Get<Collider>()!, layerMask = SceneBuilding.Mask(TriggerLayer) });

    internal static BoxCollider WithinReach(this SceneObject owner, float reach, float centre = 0f) =>
        owner.OnLayer(UsableLayer)
            .Add(new BoxCollider { Size = (2f * (reach + MathF.Abs(centre)), 1f), Offset = (centre, 0.5f), IsTrigger = true });

    // A detector looks along the path of its soles, so the area reaches under the ground.
    static SceneObject TriggerArea(this SceneObject owner, Vector2 size) =>
        owner.OnLayer(TriggerLayer).With(new BoxCollider { Size = size + Vector2.Up, Offset = (0f, size.y / 2f - 0.5f), IsTrigger = true });
}
