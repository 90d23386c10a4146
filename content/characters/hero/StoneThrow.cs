using Trellwork.Tasks.Actions;
using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

/// <summary>How the hero aims and throws a <see cref="Stone"/>.</summary>
static class StoneThrow
{
    /// <summary>The rig's other camera, which takes in more of the way ahead.</summary>
    public static readonly Var<SceneObject> WideShot = Given<SceneObject>("wideShot");

    const string Origin = "Throw";
    const float Speed = 0.31f, Lob = 0.22f;

    static readonly Var<SceneObject> Missile = new("missile");
    static readonly Var<Throwable> Thrown = new("throwable");
    static readonly Var<Vector2> Launch = new("throwForce");

    public static Ability Ability => new("Throw", WantsTo, AimAndThrow)
    {
        Meanwhile = () => LooksAhead(Wayfinding.IsNow(CharacterState.Aiming), All(Not(Wayfinding.IsNow(CharacterState.Aiming)), After(70))),
        Equip = Equip,
    };

    public static ConditionTask WantsTo() =>
        All(Got<AimCommand>(), new HasItemWithName { target = Handling.Bag, name = Stone.Name, outItem = Missile });

    public static Tree LooksAhead(ConditionTask from, ConditionTask until) =>
        Repeat(Sequence(WaitFor(from), Activate(WideShot), WaitFor(until), Deactivate(WideShot)));

    static void Equip(Level level, SceneObject hero)
    {
        hero.GetOrAdd<PointReference>().Add(Origin, (0.1f, 1.75f));
        hero.Give(WideShot.Is(level.Rig.throwCamera.Object));
        level.Rig.throwCamera.Framing = View.Following(pullBack: 1.15f, screenX: 0.25f);

        // So that a stone and something else can both be seen.
        hero.GetInChildren<Skeleton>()!.AnchorOn("far hand", turns: false).Child("Other hand", (0.04f, -0.22f, 0.01f))
            .Slot(InventoryTag.BACKHAND);
    }

    static Tree AimAndThrow() => Sequence(
        Do(new GetComponentOnGameObject<Throwable> { target = Missile, outT = Thrown }, Become(CharacterState.Aiming)),
        // The release is asked for first: in that tick the stick is already back in the middle.
        Race(Sequence(Wait(3), WaitFor(Any(Got<ThrowCommand>(), Not(Got<AimCommand>())))), Go(0f, 0.6f), AimEitherWay(), DrawArc()),
        Do(Become(CharacterState.Throwing), Sfx.Throw.Play(), Wait(4),
            new RemoveItemFromInventory { item = Missile }, Wait(1),
            new TeleportGameObject { target = Missile, pointReference = Own<PointReference>(), pointName = Origin },
            new ThrowAction { item = Missile, throwForce = Launch, direction = Facing, rotation = 12f },
            Wait(Repertoire.Ticks(CharacterState.Throwing, 0.7f))));

    // The aim lies ahead of him; pushed on past him, it turns him round, so that he and the arc face the same way.
    static Tree AimEitherWay() => Repeat(Sequence(
        Race(Aim(), WaitFor(new CheckAimPushedBehind { commandBuffer = OwnCommands, throwerDirectionInteger = Facing })),
        Do(Face(Facing))));

    static Tasks.EvaluateCurve Aim() => new()
    {
        throwable = Thrown, throwOrigin = Own<PointReference>(), throwOriginName = Origin, force = Speed, arc = Lob,
        commandBuffer = OwnCommands, throwerDirectionInteger = Facing, outForce = Launch,
    };

    static DrawThrowingCurveAction DrawArc() => new()
    {
        force = Launch, throwable = Thrown, throwOrigin = Own<PointReference>(), throwOriginName = Origin, originObject = Self,
        spaceBetweenPoint = 0.36f, spriteScale = 1f, maxAnticipationTime = 90f, layerMaskToIgnore = (LayerMask)~Stone.Strikes.Value,
        dotsColor = Ink.Paper, dotsColorHitInteractable = Ink.SealRed,
    };
}
