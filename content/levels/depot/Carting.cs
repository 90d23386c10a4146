/*
 * Builds a cart that the hero can push and pull along a rail, and the ability with which he does
 * it. Cart assembles the object: a top to stand on, a handle on either side, rolling wheels and a
 * script that ties it to its terrain. Ability takes over when he uses a handle: he walks up to it,
 * the cart is linked to his movement, and the state machine from Haul moves him until the next
 * tap. The cart has no drive of its own, so its speed is his.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

/// <summary>A cart on a rail, to be pushed or pulled to where it serves as a step.</summary>
static class Carting
{
    /// <summary>
    /// Half is half the cart's width and sets its top, its obstacle and its handles alike. The
    /// height is that of a ledge in the hero's repertoire, so the top can serve as a step.
    /// </summary>
    const float Half = 0.8f, Height = Repertoire.MiddleLedge, WheelRadius = 0.24f;

    static readonly Var<CartHandle> Handle = new("cartHandle");
    static readonly Var<Transform> Held = new("cart");
    static readonly Var<PullPushCommand> Shove = new("shove");
    /// <summary>
    /// Bound to the cart's own terrain when its script is run.
    /// </summary>
    static readonly Var<SplineTerrain> Track = Given<SplineTerrain>("track");

    /// <summary>He holds on until the next tap.</summary>
    public static Ability Ability { get; } = new("Cart", () => Handling.Uses(Handle), () => Sequence(
        Handling.Approach(),
        new GetCartTransform { cartHandle = Handle, outCartTransform = Held },
        RunUntil(Got<InteractCommand>(),
            AllOf(new LinkMovementAction { objectToLink = Held, objectLinkedTo = Own<Transform>() }, Haul()))));

    /// <summary>Gives the cart.</summary>
    public static SceneObject Cart(Level level, SplineTerrain on, float x, float railFrom, float railTo)
    {
        on.Rail(railFrom, railTo);
        // The track is drawn past both ends of the rail, by 1 on the left and 0.8 on the right: a
        // rail from 4 to 10 shows from 3 to 10.8.
        level.Land.Root.Tile(level.Land.Art("track", (palette, _) => MachineArt.Track(palette)),
            on.PointAt(railFrom - 1f) + Vector3.Forward * 0.05f, railTo - railFrom + 1.8f);

        var cart = on.Stand("Cart", x).Walks(Half).With(new PositionCheckPointSavable());
        // Fenk slips under it, or he could never get by it to the quay wall, where it stands once it has served as a step.
        cart.StandsInTheWay(Half, passableBy: DynamicObstacleFreeType.DOG);
        // The top is ground in its own right, with a ledge at both ends, and its thickness reaches
        // down to 0.1 above the terrain.
        cart.Terrain((-Half, Height), (Half, Height)).LedgeAt(End.Both).FallsOntoGroundAt(End.Both).NoPathsAt(End.Both).Thick(Height - 0.1f);
        var body = cart.Show(level.Land.Art("cart", (palette, _) => MachineArt.Cart(palette, Half, Height)), (0f, 0f, 0.03f));
        foreach (var side in (int[])[-1, 1])
        {
            // The sign of side mirrors the standing place too: he stands 0.78 outside the handle,
            // 1.58 from the middle of the cart.
            cart.Child(side < 0 ? "Left handle" : "Right handle", (side * Half, 0f)).Lights(body)
                .Usable(new CartHandle(), standAt: side * 0.78f, reach: 0.5f);
            // The wheel's centre is one radius up, so it touches the ground. Art and rolling share
            // that radius; if they differed, the wheel would seem to slip.
            cart.Show(level.Land.Art("cart wheel", (_, _) => MachineArt.Wheel(WheelRadius, Ink.Iron)), (side * 0.45f, WheelRadius, 0.02f))
                .Object.Add(new RollingWheel { radius = WheelRadius });
        }
        cart.Run(new("Cart", AllOf(
            new AddDynamicSplineTerrainObstacleAction
            {
                splineTerrain = Track, dynamicSplineTerrainObstacle = Own<IDynamicSplineTerrainObstacle>(),
            },
            new ConstraintMovement { target = Self, splineTerain = Track })), Track.Is(on));
        return cart;
    }

    /// <summary>
    /// Facing decides what a command means: when he faces right, a command to the right pushes and
    /// one to the left pulls, at the same pace with the sign turned. Push and Pull have no direct
    /// way to each other, so a reversal passes through Hold, where he stands still.
    /// </summary>
    static Tree Haul()
    {
        var hold = State("Hold", Become(PushPullIdle), Go(0f));
        var push = State("Push", Sequence(Become(Push), AllOf(Go(Motions.Trudge.PerTick), Sfx.Cart.Loop())));
        var pull = State("Pull", Sequence(Become(Pull), AllOf(Go(-Motions.Trudge.PerTick), Sfx.Cart.Loop())));
        // Got comes first because it fills Shove, which the check of direction then reads.
        hold.To(push, All(Got(Shove), Forwards())).To(pull, All(Got(Shove), Not(Forwards())));
        push.To(hold, Any(Not(Got(Shove)), Not(Forwards())));
        pull.To(hold, Any(Not(Got(Shove)), Forwards()));
        return new Machine(hold);

        static ConditionTask Forwards() => new CheckPushDirection { pullPushCommand = Shove, characterDirection = Facing };
    }
}
