/*
 * Connects the player's commands to the crane's machines. With Cranking the hero tells the winch
 * that he is turning it, and the winch's own script raises the counterweight; with Driving he
 * passes stick commands to the console, which relays them to the crane. The two are joined by a
 * requirement: Winch keeps the console locked until the weight is up. Working gives both abilities
 * the same frame, from the approach to the tap that ends them.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

// The hero only passes on what the player asks. The machines move themselves.
static partial class Crane
{
    /// <summary>
    /// TicksToWind counts only ticks in which the crank is turned. CrankSlack is how long he goes
    /// on after the last circling command, and a new command restarts it: with commands at ticks 0
    /// and 6 he turns until 16.
    /// </summary>
    const int TicksToWind = 130, CrankSlack = 10;
    const float WeightRise = 4.4f;

    static readonly Var<CrankHandle> Crank = new("crank");
    static readonly Var<CraneConsoleHook> Console = new("console");
    /// <summary>
    /// Set from what is at hand as the ability starts, so that it can end when that very thing
    /// stops being available.
    /// </summary>
    static readonly Var<Interactable> Worked = new("worked");
    static readonly Var<SceneObject> Crew = Given<SceneObject>("crew"), Arm = Given<SceneObject>("arm"),
        Ballast = Given<SceneObject>("ballast");
    static readonly Var<Transform> Wound = Given<Transform>("wound");
    /// <summary>
    /// The console's lock, handed to the winch's script so that the winch can open it.
    /// </summary>
    static readonly Var<BoolRequirement> Brake = Given<BoolRequirement>("brake");

    public static Ability Cranking => Working("Crank", Crank, Turn);

    public static Ability Driving => Working("Console", Console, () => Sequence(Become(InteractCrane), Relay(Handling.Thing)));

    /// <summary>He stays at it until the next tap, or until there is nothing more to do there.</summary>
    static Ability Working<T>(string name, Var<T> kind, Func<Tree> work) where T : Interactable =>
        new(name, () => Handling.Uses(kind), () => Sequence(
        Set(Worked, Handling.AtHand),
        Handling.Approach(),
        RunUntil(Any(Got<InteractCommand>(), Not(new InteractableIsAvailable { interactable = Worked })), work()),
        Set(HeroScript.JumpReleased, false)));

    /// <summary>
    /// Used twice in a row: by the hero towards the console, and by the console towards its Crew. A
    /// command thus makes two hops before the crane gets it.
    /// </summary>
    static Tree Relay(Var<SceneObject> to) =>
        Repeat(WaitFor(Got(Stick), new AddCommandData<CraneMoveCommand> { commandDataReceiver = to, data = Stick }));

    // A circling mouse does not move in every tick, so he turns on for a little after the last command.
    static Tree Turn() => Repeat(Sequence(
        Become(CrankIdle),
        WaitFor(Got<CircularInteractCommand>(), Become(CrankTurnRight)),
        Race(RestartWhen(Got<CircularInteractCommand>(), Wait(CrankSlack)), Repeat(Tell(Handling.Thing, CrankState.TURNING_TO_RIGHT)))));

    static CrankHandle Winch(Level level, SplineTerrain quay, float mast, BoolRequirement brake)
    {
        // Set 0.7 to the left of the mast, so the ballast, 0.7 to the right of the winch, rises in
        // line with the mast.
        var winch = quay.Stand("Crank", mast - 0.7f);
        winch.Show(level.Land.Art("winch", (_, _) => MachineArt.Winch()), (0f, 0f, 0.2f));
        winch.Show(level.Land.Art("winch rope", (_, _) =>
            new Cutout(0.02f).Strip($"M0,1 V{JibHeight} M0.7,0.6 V{JibHeight}", Ink.Rope, 0.04f)), (0f, 0f, 0.45f));
        // It turns once in the ticks given for CrankTurnRight, so arm and hands stay together.
        var arm = winch.Show(level.Land.Art("crank", (_, _) => MachineArt.CrankArm()), (0f, 1.02f, 0.1f));
        // The weight is what the crank moves, so nothing of the interface may hide it as it rises.
        var ballast = winch.Child("Ballast", (0.7f, 0f, 0.4f)).With(new Steered());
        ballast.Show(level.Land.Art("ballast", (_, _) => MachineArt.Weight(Ink.Iron.Lighter(0.2f))), scale: 1.5f);
        var handle = winch.Lights(arm).Usable(new CrankHandle(), standAt: -0.5f);

        // Two branches race: one counts 130 turned ticks, the other lifts the weight by 4.4 / 130,
        // about 0.034, in each of them. Pauses cost nothing, and after 65 ticks it hangs at 2.2.
        // When the count is full the handle becomes unavailable, which also ends the hero's
        // turning, and the brake is released. A winch found already wound has its weight put
        // straight at the top and the brake released without the clank.
        winch.Run(Props.WhenUsed("Winch",
            before: Sequence(
                Do(Hoist(0f), new SetBoolRequirement { requirement = Brake, locked = true }),
                Race(Repeat(TicksToWind, WaitFor(Turned(), Succeed())), Repeat(Try(While(Turned(), Wind())))),
                new SetAvaibilityForInteractable { interactable = Props.Cause }),
            change: Do(Sfx.Clank.Play(), new SetBoolRequirement { requirement = Brake }),
            after: Do(Hoist(WeightRise), new SetBoolRequirement { requirement = Brake })),
            Props.Cause.Is(handle), Arm.Is(arm.Object), Ballast.Is(ballast), Wound.Is(ballast.Transform), Brake.Is(brake));
        return handle;

        static ConditionTask Turned() => Told(CrankState.TURNING_TO_RIGHT);
        // Repeats the ballast's place beside the winch, 0.7 and 0.4; change it here and there
        // together, or the weight jumps aside.
        static ActionTask Hoist(float height) => new TeleportToLocalPosition { target = Ballast, offset = new Vector3(0.7f, height, 0.4f) };

        // The arm starts from the top, as the hands do.
        static Tree Wind() => Sequence(new TeleportZRotation { target = Arm, zRotation = 0f }, AllOf(
            Sfx.Crank.Loop(),
            new ContinuousRotateZ { target = Arm, rotationVelocity = -360f / Repertoire.Ticks(CrankTurnRight) },
            new MoveCraneAction
            {
                craneTarget = Wound, craneMoveCommand = new CraneMoveCommand(Vector2.Up), speed = WeightRise / TicksToWind,
                craneAxisMovement = CraneAxisMovement.VERTICAL,
            }));
    }
}
