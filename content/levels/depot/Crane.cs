using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

/// <summary>
/// Tamber's crane. Once the crank has wound its weight up, the console steers the hook, which carries a span over the canal.
/// </summary>
static partial class Crane
{
    const float JibHeight = 6.45f, SpanHalf = 3.1f, Ring = 1.3f, HookDrop = 0.5f, LinkLength = 0.42f, HookSpeed = 0.055f;

    /// <summary>Where whoever works the console stands, from it; and the room that a load keeps round him.</summary>
    const float AtConsole = -0.62f, Headroom = 2.3f;

    /// <summary>The layer of what a load that the crane carries may not pass through.</summary>
    const string InTheWay = "Physics";
    const float MarkAlpha = 0.35f;
    const int Links = 11, NoteTicks = 90;

    static readonly Var<CraneMoveCommand> Stick = new("stick");
    static readonly Var<ChainUpdateData> Swing = new("swing");
    static readonly Var<Transform> Aim = Given<Transform>("aim"), Trolley = Given<Transform>("trolley");
    static readonly Var<Transform> Trestles = Given<Transform>("trestles"), Gap = Given<Transform>("gap");
    static readonly Var<SceneObject> Chain = Given<SceneObject>("chain"), Hook = Given<SceneObject>("hook"),
        Load = Given<SceneObject>("load");
    static readonly Var<SceneObject> Stored = Given<SceneObject>("stored"), Laid = Given<SceneObject>("laid"),
        Deck = Given<SceneObject>("deck"), Mark = Given<SceneObject>("mark");
    static readonly Var<SplineTerrain> Bridge = Given<SplineTerrain>("bridge");
    static readonly Var<Collider> Body = Given<Collider>("body");
    static readonly Var<SceneObject> Operator = Given<SceneObject>("operator"), AimAt = Given<SceneObject>("aimAt"),
        TooLow = Given<SceneObject>("tooLow");

    static readonly Phrase LiftItFirst = new("Lift it higher first: it cannot pass through Korve.",
        "Súbelo más primero: no puede atravesar a Korve.", "Erga mais primeiro: não pode atravessar o Korve.",
        "ارفعه أعلى أولًا، فلا يمكنه أن يمرّ عبر كورفي.");

    /// <param name="bridge">The ground that the span will be. Until it is laid there is none.</param>
    /// <returns>
    /// The console; the crank that has to wind the weight up before it works; and the faint span, which shows while the span hangs
    /// from the hook.
    /// </returns>
    public static (CraneConsoleHook Console, CrankHandle Crank, SceneObject Mark) Add(Level level, SplineTerrain quay, float mast, float console, SplineTerrain bridge)
    {
        var (foot, gap) = (quay.PointAt(mast), bridge.WendleSpline.PositionAt(0.5f));
        var crane = level.Root.Child("Crane", foot + Vector3.Forward * 0.5f);
        // The span lies clear of whoever works the console, so that it can be lifted over him.
        var (stored, laid) = (crane.Child("Stored", (SpanHalf - 0.1f, 0.28f)), crane.Child("Laid", (gap.x - mast, 0f)));
        var reach = gap.x - mast + 2f;
        Frame(level, crane, reach);

        var start = new Vector3(console - mast + 1f, 3.6f);
        var (aim, trolley, chain) = (crane.Child("Aim", start), TrolleyAt(level, crane, start.x), ChainOver(level, crane, start));
        var art = level.Land.Art("span", (palette, _) => MachineArt.Span(palette, SpanHalf, Ring));
        var span = stored.Show(art, (0f, 0f, 0.01f)).Object.With(new Steered(), new HangsLevel());
        var body = span.Add(new BoxCollider { Size = (2f * SpanHalf, 1f), Offset = (0f, 0.24f), IsTrigger = true });

        // The span hangs behind him, and would seem to pass through him: while it is carried it goes over his head, or not at all.
        var standing = crane.Child("Operator", (console + AtConsole - mast, 0f)).OnLayer(InTheWay).Inactive();
        // Reaching as far into the ground as above his head, its middle lies at his feet, so the span can always be lifted off him.
        standing.Add(new BoxCollider { Size = (0.8f, 2f * Headroom), IsTrigger = true });

        // Where the span has to go, drawn faintly while it hangs from the hook.
        // It is where the load is aimed, so a box round it, from just under its deck to well above its rails, counts as play, and no
        // card may cover the place. Reaching no lower, it leaves the foot of the screen to the notes, which say why a load will not go.
        var mark = laid.Child("Span mark").Inactive();
        mark.Child("Aimed at", (0f, 0.9f)).Add(new SteeredTo { size = new Vector2(2f * SpanHalf + 0.4f, 2.4f) });
        mark.Show(art, (0f, 0f, 0.02f)).Color = Color.White.WithAlpha(MarkAlpha);
        var rail = crane.Add(new CraneRail
        {
            _point1 = crane.Child("Rail start", (1.5f, JibHeight)).Transform,
            _point2 = crane.Child("Rail end", (reach - 1f, JibHeight)).Transform,
            _height = JibHeight - Ring - HookDrop + 0.3f, verticalMargin = 0.3f,
        });

        var desk = quay.Stand("Console", console);
        var levers = desk.Lights(desk.Show(level.Land.Art("console", (_, _) => MachineArt.Console()), (0f, 0f, 0.1f)))
            .Usable(new CraneConsoleHook { linkCraneSystemGameObject = crane }, standAt: AtConsole);
        var crank = Winch(level, quay, mast, levers.Locked(Balloons.Of(level, "Crank", MachineArt.CrankPicture)));

        desk.Run(new("Console", Relay(Crew)), Crew.Is(crane));
        crane.Run(new("Crane", Run()), Aim.Is(aim.Transform), Trolley.Is(trolley.Transform), Chain.Is(chain[0].Transform.Parent!.Object),
            Body.Is(body), TooLow.Is(level.Note("SpanTooLow", LiftItFirst)));
        // Found laid, as when the level is resumed beyond it, the span has the hook over it where it let go, with the trolley over
        // the hook and the chain between them. The chain has to be hanging before the hook is put there, to be taken along.
        var overTheGap = new TeleportToLocalPosition { target = AimAt, offset = new Vector3(gap.x - mast, Ring + HookDrop) };
        crane.Run(Props.WhenUsed("Span", before: Carry(), change: Do(Sfx.Clank.Play(), Sfx.Success.Play(), Lay()),
                after: Do(Lay(), Wait(1), overTheGap)),
            Props.Cause.Is(levers), AimAt.Is(aim), Load.Is(span), Hook.Is(chain[^1].Object), Stored.Is(stored), Laid.Is(laid), Bridge.Is(bridge),
            Deck.Is(bridge.Object), Mark.Is(mark), Operator.Is(standing),
            Trestles.Is(stored.Child("Ring", (0f, Ring + HookDrop)).Transform),
            Gap.Is(laid.Child("Ring", (0f, Ring + HookDrop)).Transform));
        return (levers, crank, mark);
    }

    static Tree Run() => Sequence(
        Do(new AddConstrainToMovement2D { transformToConstrain = Aim, movement2DConstraintProvider = Own<IMovement2DConstraintProvider>() },
            new GenerateChainData
            {
                craneRail = Own<CraneRail>(), chainParentObject = Chain, craneTargetTransform = Aim, chainDrag = 0.97f,
                outChainUpdateData = Swing,
            }),
        AllOf(
            new ActiveChain { chainUpdateData = Swing },
            new UpdateCraneAction
            {
                craneTargetTransform = Aim, headTransform = Trolley, animator = Own<SkeletonPlayer>(), wheelRotationSpeed = 12f,
            },
            Repeat(Try(While(All(Got(Stick), CanMove()),
                AllOf(Sfx.Chain.Loop(), new MoveCraneAction
                {
                    craneTarget = Aim, craneMoveCommand = Stick, speed = HookSpeed,
                    craneAxisMovement = CraneAxisMovement.HORIZONTAL | CraneAxisMovement.VERTICAL,
                })))),
            // Held up, the span knocks against what is in its way, and a note says why it will not go on, until it moves again.
            Repeat(Sequence(
                WaitFor(All(Got(Stick), Not(CanMove()))),
                Do(Sfx.Clank.Play(), Activate(TooLow), Wait(NoteTicks)),
                Race(Wait(Level.TicksOfHint), WaitFor(All(Got(Stick), CanMove()))),
                Do(Deactivate(TooLow))))));

    static ConditionTask CanMove() => new CheckCanMoveIn2DComparedColliders { craneMoveCommand = Stick, collider = Body };

    /// <summary>
    /// The hook takes the span by its ring, and lets go of it over the gap, where a faint span shows the place meanwhile. That is the
    /// end of the console's use.
    /// </summary>
    static Tree Carry() => Sequence(
        Do(new RemoveTerrainLinks { splineTerrain = Bridge }, Deactivate(Deck), Deactivate(Mark), Hang(Stored), Drag(loaded: false)),
        WaitFor(new CraneIsAtSlot { craneTransform = Aim, slotTransform = Trestles, tolerance = 0.55f }),
        Do(Sfx.Clank.Play(), Hang(Hook, below: Ring + HookDrop), Drag(loaded: true), Activate(Mark), Activate(Operator)),
        WaitFor(new CraneIsAtSlot { craneTransform = Aim, slotTransform = Gap }),
        new SetAvaibilityForInteractable { interactable = Props.Cause });

    static ActionTask Lay() =>
        InOrder(Hang(Laid), Drag(loaded: false), Deactivate(Mark), Deactivate(Operator), Activate(Deck), Wait(1),
            new GetTerrainLinks { splineTerrain = Bridge });

    static ActionTask Hang(Var<SceneObject> from, float below = 0f) =>
        new TeleportGameObjectInOtherGameObject { target = Load, otherGameObject = from, offset = new Vector3(0f, -below, 0.01f) };

    static ActionTask Drag(bool loaded) =>
        new AddRemoveObjectOnCraneAction { craneTarget = Aim, hasObject = loaded, dragEmpty = 0.97f, dragFull = 0.9f };

    static void Frame(Level level, SceneObject crane, float reach)
    {
        var lattice = level.Land.Art("lattice", (_, _) => MachineArt.Lattice());
        crane.Tile(lattice, (-2f, JibHeight, 0.1f), reach + 2f);
        foreach (var x in (float[])[0f, reach + 1.6f])
            crane.Child("Mast", (x, -0.1f, 0.2f)).Turned(90f).Tile(lattice, default, JibHeight + 1.5f);
        crane.Tile(lattice, (reach, JibHeight, 0.1f), 3f);
    }

    static SceneObject TrolleyAt(Level level, SceneObject crane, float x)
    {
        var wheel = level.Land.Art("trolley wheel", (_, _) => MachineArt.Wheel(0.2f, Ink.Iron));
        var rig = level.Library.Add("rigs/Trolley", new SkeletonData { Name = "Trolley" })
            .Bone("body", null).Bone("wheel_L", "body", (-0.42f, 0.02f)).Bone("wheel_R", "body", (0.42f, 0.02f))
            .SlotsOn("body", "wheel_L", "wheel_R")
            .Dress(SkeletonData.BaseSkin, "body", level.Land.Art("trolley", (_, _) => MachineArt.Trolley()))
            .Dress(SkeletonData.BaseSkin, "wheel_L", wheel).Dress(SkeletonData.BaseSkin, "wheel_R", wheel);
        return crane.Child("Trolley", (x, JibHeight, -0.1f)).With(new Skeleton { Data = rig }, new SkeletonPlayer(), new Steered());
    }

    static List<ChainPoint> ChainOver(Level level, SceneObject crane, Vector3 hook)
    {
        // The hook and its chain are what the console steers: nothing of the interface may hide them.
        var points = crane.Child("Chain", hook + Vector3.Up * Links * LinkLength).With(new Steered()).Chain(Links, LinkLength);
        foreach (var point in points.Skip(1)) point.Show(level.Land.Art("link", (_, _) => MachineArt.ChainLink(LinkLength)));
        points[^1].Show(level.Land.Art("hook", (_, _) => MachineArt.Hook()), (0f, 0f, -0.01f));
        return points;
    }
}
