/*
 * Puts a barred gate across a road and opens it once another interactable has been used. Add
 * builds it in one go: the art, a separate blocking child, a clip for each DoorState and the
 * script that moves between those states. The terrain holds an obstacle as well, so the script
 * adds and removes that in step with what the player sees.
 */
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

    /// <summary>How far the bars rise.</summary>
    const float Rise = 2.5f;

    static readonly Var<SplineTerrain> Threshold = Given<SplineTerrain>("threshold");

    static Var<IStaticSplineTerrainObstacle> Bar => Own<IStaticSplineTerrainObstacle>();

    public static void Add(Level level, SplineTerrain on, float x, Interactable liftedBy)
    {
        var gate = on.Stand("Portcullis", x);
        level.ShutUntil(liftedBy, x);
        // Lift finds the bars by this name, so the two strings must stay the same.
        gate.Show(level.Land.Art("portcullis", (_, _) => MachineArt.Portcullis(Height)), (0f, 0f, 0.6f)).Object.Name = "bars";
        // The bars rise into a housing over the lintel, in front of them, which hides them once they are up.
        var (lintel, top) = (Height + 0.6f, Height + Rise);
        // With the lintel at 3.9 and the raised bars reaching 5.8, the housing is 2.1 high, 0.2
        // more than they need.
        gate.Show(level.Land.Art("gate frame", (palette, _) => MachineArt.GateFrame(palette, lintel, housing: top - lintel + 0.2f)), (0f, 0f, 0.55f));
        gate.Child("Bar").OnLayer(GroundLayer.Name).Blocks(width: 0.8f, height: 7f);
        // The obstacle goes 55 ticks after the rise begins, 15 before OPEN. The after branch skips
        // the rise and takes up OPEN at once.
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

    static void Lift(Pose pose, float share) => pose.Position("bars", (0f, Rise * share));
}
