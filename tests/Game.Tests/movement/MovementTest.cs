/*
 * Gives movement tests a scene to fill and helpers that drive tasks and movers through the loop. A
 * test lays its terrains and obstacles in Level, calls Start to bake and run them, and only then
 * walks movers or executes tasks. Begin executes a task once, while Run repeats it until it ends.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tests.Movement;

/// <summary>A level to lay terrains in, and a game loop with every movement system.</summary>
public abstract class MovementTest : LoopTest
{
    protected MovementTest() => Level = new Scene("Level");

    protected Scene Level { get; }

    protected void Start()
    {
        // The baked scene runs first, so its terrains are there when the systems start.
        Scenes.Run(Level.Baked());
        StartLoop([.. MovementSystems.InOrder]);
    }

    /// <summary>
    /// The half width of 0.5 is part of many expected positions: a walker stops with its centre 0.5
    /// before an edge.
    /// </summary>
    protected Transform Walker(SplineTerrain on, float x, SplineTerrainType enters = SplineTerrainType.NONE) =>
        Level.Place("Walker").Walks(halfWidth: 0.5f, enters).On(on, x).Transform;

    /// <summary>
    /// Covers x - 1 to x + 1. With fromTheStart false it blocks nothing until a test adds it to a
    /// terrain.
    /// </summary>
    protected StaticSplineTerrainObstacle_Collider Crate(SplineTerrain on, float x, bool fromTheStart = true) =>
        Level.Place("Crate").On(on, x).Blocks(width: 2, height: 1, fromTheStart);

    /// <summary>
    /// A negative speed walks to the left. The record is stopped by its id, so a later Walk does
    /// not compete with it.
    /// </summary>
    protected void Walk(Transform mover, SplineTerrain terrain, float speed, int ticks)
    {
        var id = Loop.AddData(new ContinuousMovementData(mover, terrain, speed, acceleration: 1));
        Tick(ticks);
        Loop.StopProcessing(id);
    }

    protected T Begin<T>(T task) where T : ActionTask
    {
        (task as IInitializable)?.Initialize(Loop);
        // The status is dropped and no tick passes, so the caller ticks, reads outputs or
        // interrupts by itself.
        task.Execute(Loop);
        return task;
    }

    /// <summary>Updates an action once a tick, as a graph would, until it ends.</summary>
    protected Status Run(ActionTask task)
    {
        (task as IInitializable)?.Initialize(Loop);
        var status = Status.Running;
        TickUntil(() => (status = task.Execute(Loop)) != Status.Running);
        return status;
    }

    /// <summary>Drops a body until its feet find ground, and gives that terrain.</summary>
    protected SplineTerrain Fall(SceneObject body, Vector2 velocity)
    {
        var fall = Begin(new AirMovementAction
        {
            target = body, velocity = velocity, gravity = new Vector2(0, -0.01f),
            shapeCollider2D = body.Get<ShapeCollider2D>()
        });
        // Lets the body get away from the ground that it leaves, which the probe below could
        // otherwise still find.
        Tick(12);
        TickUntil(() => body.Get<GroundDetector2D>()!.ProbeGround(Vector2.Up).isOnGround);
        fall.Interrupt(Loop);

        // Reads the result of the last probe, so it has to come after the wait above.
        var ground =
            Begin(new GetComponentOnGroundProbe<SplineTerrain> { groundProbe = body.Get<GroundDetector2D>()!.currentGroundProbeResult });
        Run(new ClampToSplineTerrain { target = body, splineTerrain = ground.outComponent.value! });
        Tick();
        return ground.outComponent.value!;
    }

    /// <summary>
    /// Ticks a little, moves the transform far away and checks that nothing pulls it back. The
    /// transform stays at (123, 45), so check its position before calling this.
    /// </summary>
    protected void AssertNotPinned(Transform transform)
    {
        Tick(3);
        transform.Position = (123, 45);
        Tick();
        AssertNear((123, 45), transform.Position);
    }
}
