using Quintar.Engine.Animation;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>A barred gate that rises once something else has been used.</summary>
static class Portcullis
{
    public const float Height = 3.3f;

    static readonly Var<SplineTerrain> Threshold = Given<SplineTerrain>("threshold");

    static Var<IStaticSplineTerrainObstacle> Bar => Own<IStaticSplineTerrainObstacle>();

    public static void Add(Level level, SplineTerrain on, float x, Interactable liftedBy)
    {
        var gate = on.Stand("Portcullis", x);
        gate.Show(level.Land.Art("portcullis", (_, _) => MachineArt.Portcullis(Height)), (0f, 0f, 0.6f)).Object.Name = "bars";
        gate.Show(level.Land.Art("gate frame", (palette, _) => MachineArt.GateFrame(palette, Height + 0.6f)), (0f, 0f, 0.55f));
        gate.Child("Bar").OnLayer(GroundLayer.Name).Blocks(width: 0.8f, height: 7f);
        gate.Enacts<DoorState>(
                Clips.Hold(nameof(DoorState.CLOSE), pose => Lift(pose, 0f)),
                Clips.Once(nameof(DoorState.OPENING), 1.4f, (pose, t) => Lift(pose, Maths.SmoothStep(0f, 1f, t))),
                Clips.Hold(nameof(DoorState.OPEN), pose => Lift(pose, 1f)))
            .Run(Props.WhenUsed("Portcullis",
                before: Do(Become(DoorState.CLOSE), Unbar(), Wait(1),
                    new AddStaticSplineTerrainObstacleAction { splineTerrain = Threshold, staticSplineTerrainObstacle = Bar }),
                change: Do(Wait(10), Sfx.Gate.Play(), Become(DoorState.OPENING), Wait(55), Unbar(), Wait(15), Become(DoorState.OPEN)),
                after: Do(Become(DoorState.OPEN), Unbar())), Props.Cause.Is(liftedBy), Threshold.Is(on));
    }

    static RemoveStaticSplineTerrainObstacleAction Unbar() => new() { staticSplineTerrainObstacle = Bar };

    static void Lift(Pose pose, float share) => pose.Position("bars", (0f, 2.5f * share));
}
