using Quintar.Engine.Particles;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// The boiler's gas must be led to a cylinder. Four wheels turn four joints, some two at a time, and wherever the line is open
/// downwards the gas bars the way. The last wheel has to be turned before the third, while the gas cannot reach that far.
/// </summary>
static class Pipework
{
    const float Pitch = 2f * MachineArt.PipeReach, LineHeight = 3f, Depth = 0.4f;
    const int Columns = 18;

    static readonly Color Fumes = Color.Hex("#b9d066");

    static readonly Var<PipeCircuit> Circuit = Given<PipeCircuit>("circuit");
    static readonly Var<float> Home = Given<float>("StartZRotation"), Away = Given<float>("turnedTo"), Out = Given<float>("out"),
        Back = Given<float>("back");
    static readonly Var<List<SceneObject>> Driven = Given<List<SceneObject>>("driven");
    static readonly Var<SceneObject> Joint = new("joint"), Spokes = Given<SceneObject>("spokes");
    static readonly Var<List<Interactable>> Finished = Given<List<Interactable>>("finished");
    static readonly Var<Interactable> Each = new("each");
    static readonly Var<ParticleEmitter> Vent = Given<ParticleEmitter>("vent");
    static readonly Var<Interactable> Pressure = Given<Interactable>("pressure");
    static readonly Var<float> Solved = Given<float>("solved");
    static readonly Var<SceneObject> Gassed = Given<SceneObject>("gassed");

    public static Ability Choking { get; } = new("Choke",
        () => All(new CheckHasAnyHitOfType { commandBuffer = OwnCommands, hitType = HitType.GAS }, Not(InState(CharacterState.Under_Gas))),
        () => Do(Become(CharacterState.Under_Gas), Sfx.Cough.Play(), Wait(24), TellAll(CharacterState.Under_Gas), Idle()))
    { Interrupts = true };

    /// <summary>Gives what is used up when the gas reaches the cylinder.</summary>
    public static Interactable Add(Level level, SplineTerrain floor, float boiler)
    {
        var plant = floor.Stand("Boiler", boiler);
        var circuit = plant.Add<PipeCircuit>();
        var cylinder = plant.Child("Cylinder", Cell(Columns, 1));
        var pressure = cylinder.Add(new GenericInteractable { isAvailable = true });
        plant.Show(level.Land.Art("boiler", (palette, _) => MachineArt.Boiler(palette)), (0f, 0f, Depth + 0.05f));

        // An elbow opens left and down; at 90 down and right, at 180 right and up, at 270 up and left.
        var first = Piece(0, 0);
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(1, 0), (2, 0), (4, 1), (5, 1), (6, 1), (8, 0), (9, 0), (10, 0), (12, 0),
            (13, 0), (15, 1), (16, 1), (17, 1)])
        {
            Piece(column, row);
        }
        foreach (var (column, row, angle) in (ReadOnlySpan<(int, int, float)>)[(3, 1, 90f), (7, 1, 0f), (6, 0, 90f), (14, 1, 90f)])
            Piece(column, row, elbow: true, angle);
        // The gas gets through with the first two turned once, and the other two back where they began.
        var (a, b) = (Piece(3, 0, elbow: true, 0f, turn: -90f, solved: true), Piece(7, 0, elbow: true, 270f, turn: -90f, solved: true));
        var (c, d) = (Piece(11, 0, elbow: false, 0f, turn: 90f), Piece(14, 0, elbow: true, 270f, turn: 90f));
        List<Interactable> wheels = [Wheel(level, floor, boiler + 2.9f, 1, a), Wheel(level, floor, boiler + 7.2f, 2, b, c),
            Wheel(level, floor, boiler + 16.6f, 3, c, d), Wheel(level, floor, boiler + 20.9f, 4, d)];

        plant.StartsIn(FluidSourceState.OPEN).Add(new FluidSource
        {
            powerSupplies = [new(circuit, first)], endOfPipeCircuitVFX = Effects.AddressOf(Leak(level)), fillPipeColor = Fumes,
        });
        var gassed = level.Slip("Gassed", new("The gas got you!", "¡Te ha alcanzado el gas!", "O gás pegou você!", "أصابك الغاز!"),
            new("Where a pipe is open downwards, the gas bars the way. Turn the wheels to lead it on along the pipes first.",
                "Donde un tubo se abre hacia abajo, el gas corta el paso. Gira antes los volantes para llevarlo por los tubos.",
                "Onde um cano se abre para baixo, o gás bloqueia a passagem. Gire antes os volantes para levá-lo pelos canos.",
                "حيث ينفتح أنبوب إلى الأسفل يسدّ الغاز الطريق. أدر العجلات أولًا لتقوده عبر الأنابيب."));
        level.Direct("Gassed", Repeat(SleepUntil(Told(CharacterState.Under_Gas), Level.TryAgain(Gassed, ticks: 45))), Gassed.Is(gassed));
        // Resumed beyond the gate that the gas lifts, the wheels have done their work, as when the gas first reached the cylinder.
        foreach (var wheel in wheels) level.ShutUntil(wheel, cylinder.Transform.Position.x);
        return Cylinder(level, cylinder, pressure, circuit, wheels);

        Pipe Piece(int column, int row, bool elbow = false, float angle = 0f, float turn = 0f, bool solved = false)
        {
            var art = level.Land.Art($"pipe {elbow} {turn != 0f}", (_, _) =>
                MachineArt.Pipe(elbow, turn != 0f ? Ink.Ochre : Ink.Iron.Lighter(0.3f)));
            var view = plant.Show(art, Cell(column, row) - Vector3.Forward * (turn != 0f ? 0.02f : 0f)).Turned(angle);
            view.Object.Name = $"Pipe {column},{row}";
            if (turn == 0f) view.Object.Run(Fixed, Circuit.Is(circuit));
            else view.Object.Run(Turning, Circuit.Is(circuit), Home.Is(angle), Away.Is((angle + turn + 360f) % 360f), Out.Is(turn / 15f),
                Back.Is(-turn / 15f), Pressure.Is(pressure), Solved.Is(solved ? (angle + turn + 360f) % 360f : angle));
            Vector3 outlet = elbow ? (0f, -MachineArt.PipeReach) : (MachineArt.PipeReach, 0f);
            return view.Object.Add(new Pipe
            {
                pipePoints = [new((-MachineArt.PipeReach, 0f)), new(outlet)], meshRenderers = [view], colorChangeVelocity = 5f,
            });
        }
    }

    static Script Fixed { get; } = new("Pipe", Connect());

    /// <summary>A joint turns back and forth. Found with the gas through, as when the level is resumed beyond it, it starts where it was left.</summary>
    static Script Turning { get; } = new("Joint", Sequence(
        If(Not(new InteractableIsAvailable { interactable = Pressure }), Do(new TeleportZRotation { target = Self, zRotation = Solved }), Succeed()),
        Connect(), Repeat(Sequence(TurnTo(Away, Out), TurnTo(Home, Back)))));

    static Vector3 Cell(int column, int row) => ((column + 1.5f) * Pitch, LineHeight + row * Pitch, Depth);

    static ActionTask Connect() => new ConnectPipe { pipe = Own<Pipe>(), pipeCircuit = Circuit };

    static Tree TurnTo(Var<float> angle, Var<float> speed) => Sequence(
        SleepUntil(Told(RotatingPipeState.RELEASED)),
        Do(new DisconnectPipe { pipe = Own<Pipe>() }, new LinearRotateZ { target = Self, endZRotation = angle, rotationSpeed = speed },
            Connect(), Sfx.Clank.Play()));

    /// <summary>A hand wheel, with a belt to each joint that it drives.</summary>
    static Interactable Wheel(Level level, SplineTerrain floor, float x, int number, params Pipe[] joints)
    {
        var post = floor.Stand($"Wheel {number}", x);
        var ends = joints.Select(joint => (Vector2)(joint.Transform.Position - post.Transform.Position));
        post.Show(level.Land.Art($"wheel post {number}", (_, _) => MachineArt.WheelPost(ends, lane: 1.7f + 0.16f * (number % 2))),
            (0f, 0f, Depth + 0.1f));
        var spokes = post.Show(level.Land.Art("hand wheel", (_, _) => MachineArt.Wheel(0.32f, Ink.Ochre)), (0f, 1.1f, 0.15f));
        level.Checkpoint(floor, x - 0.6f, everyTime: true);
        post.Run(new("Wheel", Repeat(SleepUntil(Props.Touched(), Sequence(
            Sfx.PipeTurn.Play(),
            ForEach(Driven, Joint, Tell(Joint, RotatingPipeState.RELEASED)),
            Race(new ContinuousRotateZ { target = Spokes, rotationVelocity = -9f }, Wait(15)))))),
            Spokes.Is(spokes.Object), Driven.Is([.. joints.Select(joint => joint.Object)]));
        return post.Lights(spokes).UsedBy(CharacterState.Lever_Push, standAt: -0.65f, oneTime: false);
    }

    static Interactable Cylinder(Level level, SceneObject cylinder, Interactable pressure, PipeCircuit circuit, List<Interactable> wheels)
    {
        var view = cylinder.Show(level.Land.Art("cylinder", (_, _) => MachineArt.Cylinder()));
        cylinder.StartsIn(PipeState.EMPTY).With(new Pipe { pipePoints = [new((-MachineArt.PipeReach, 0f))], meshRenderers = [view] })
            .Run(new("Cylinder", Sequence(Connect(), SleepUntil(InState(PipeState.FILLED)),
                // Only the first time: found through, the gas has reached it long ago.
                If(new InteractableIsAvailable { interactable = Pressure }, Do(new EnableBehaviour<ParticleEmitter> { behaviour = Vent, enabled = true },
                    Sfx.Steam.Play(), Sfx.Success.Play()), Succeed()),
                ForEach(Finished, Each, new SetAvaibilityForInteractable { interactable = Each }))),
                Circuit.Is(circuit), Finished.Is([pressure, .. wheels]), Vent.Is(Blowoff(level, cylinder)), Pressure.Is(pressure));
        return pressure;
    }

    /// <summary>
    /// The puff from the cylinder's valve as the gas reaches it, switched off until then. It is the gas's own colour: a white puff
    /// would read as steam, and the hints speak of gas.
    /// </summary>
    static ParticleEmitter Blowoff(Level level, SceneObject cylinder) => cylinder.Child("Valve", (0.62f, 0.8f, -0.05f)).Add(new ParticleEmitter
    {
        Enabled = false, Sprite = Effects.Puff(level.Library), Duration = 0.6f, Bursts = [new(0f, 10), new(0.3f, 8)],
        Shape = EmitterShape.Fan(15f, 30f, (0.05f, 0.2f)), Lifetime = (0.8f, 1.3f), Speed = (1.2f, 2.2f), Drag = 1.8f,
        Acceleration = (0f, 0.3f), Size = (0.25f, 0.45f), Rotation = (0f, 360f), StartColor = Fumes.Lighter(0.4f).WithAlpha(0.7f),
        SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 1.6f), ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0f)),
    });

    static SceneObject Leak(Level level)
    {
        var leak = Effects.Template(level.Library, "P_Gas", gas => gas.Hums(Sfx.Gas).With(
            new Gas { radius = 0.55f, offset = (0f, 1.25f), layerMask = SceneBuilding.Mask(Characters.Layer) },
            new ParticleEmitter
            {
                Sprite = Characters.Atlas(level.Library).Sprite("fumes", () => MachineArt.Puff(new(5)), 0.5f), Loops = true, Rate = 34f,
                Shape = EmitterShape.Fan(90f, 11f), Lifetime = (0.9f, 1.25f), Speed = (3.4f, 4.4f), Drag = 1.5f, Size = (0.8f, 1.2f),
                Rotation = (0f, 360f),
                StartColor = new(Fumes.WithAlpha(0.75f), Fumes.Lighter(0.4f).WithAlpha(0.6f)),
                SizeOverLife = Curve.Linear(0f, 0.25f, 1f, 1.15f),
                ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0f)),
            }));
        level.Builder.Pools(Effects.AddressOf(leak), 2);
        return leak;
    }
}
