/*
 * Checks queries and trigger events in the shared physics world, using unit boxes placed along the
 * x axis. Queries answer at once from the poses of the last sync, while enter and exit events come
 * only from Step. A Listener records the events in order, so that duplicates and missing ones show
 * up.
 */
using Quintar.Engine.Physics;

namespace Quintar.Tests.Physics;

public sealed class PhysicsWorldTests : EngineTest
{
    static PhysicsWorld World => PhysicsWorld.Shared;

    [Fact]
    public void Queries_see_the_pose_of_the_last_sync_and_only_enabled_colliders_that_pass_the_filter()
    {
        var box = Box(0, isTrigger: true);
        // Unlike the new position, the new layer counts for the query below without a sync.
        box.Object.Layer = 3;
        box.Transform.Position = (10, 0, 7);
        Assert.Same(box, World.OverlapPoint((0, 0), new LayerMask(1 << 3)));

        PhysicsWorld.SyncTransforms();
        Assert.Equal(new Bounds((10, 0, 7), (1, 1, 0)), box.Bounds);
        // The corners are given in reverse, so the area must not depend on their order.
        Assert.Same(box, World.OverlapArea((11, 1), (9, -1), LayerMask.All));
        // The operator passes on the second answer when the first is null, so both must be null:
        // one mask lacks layer 3, the other filter refuses triggers.
        Assert.Null(World.OverlapPoint((10, 0), new LayerMask(1)) ?? World.OverlapPoint((10, 0), new ContactFilter(LayerMask.All, false)));

        box.Enabled = false;
        Assert.Null(World.OverlapPoint((10, 0), LayerMask.All));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.2f, float.PositiveInfinity)]
    public void A_cast_that_starts_on_or_inside_a_collider_hits_it_at_once(float height, float length)
    {
        var box = Box(0);
        // Even a ray leaving through the top edge, or one of no length, reports distance 0 at its
        // origin, with a normal that opposes its direction.
        Assert.Equal(new CastHit(box, (0, height), Vector2.Down, 0), World.Raycast((0, height), Vector2.Up, length, LayerMask.All));
    }

    [Fact]
    public void A_colliders_own_queries_skip_it_and_fill_only_the_buffer()
    {
        var (own, near, _) = (Box(0), Box(0.9f), Box(3));
        var (hits, found) = (new CastHit[1], new Collider[5]);

        // The ray starts at the box's own centre. The near box begins at 0.9 - 0.5 = 0.4, and the
        // one at 3 is also in line but finds no room in the buffer.
        Assert.Equal(1, own.Raycast(Vector2.Right, LayerMask.All, hits));
        Assert.Equal((near, 0.4f), (hits[0].Collider, MathF.Round(hits[0].Distance, 4)));
        Assert.Equal(0, Box(0.9f).Raycast(Vector2.Right, LayerMask.All, hits, 0));
        // The second box at 0.9, created by the line above, is the other overlap; the older one
        // comes first.
        Assert.Equal((2, near), (own.Overlap(LayerMask.All, found), found[0]));
    }

    [Fact]
    public void Degenerate_shapes_and_queries_hit_nothing()
    {
        new SceneObject().Add(new PolygonCollider { Points = [(-1, 0), (1, 0)] });
        new SceneObject().Add(new EdgeCollider { Points = [(0, 0)] });
        Box(float.NaN);
        Assert.Null(World.OverlapCircle((0, 0), 5, LayerMask.All));

        // With a sound box in place, the empty answers below can only come from the bad arguments.
        Box(0);
        Assert.Null(World.OverlapCircle((float.NaN, 0), 5, LayerMask.All) ?? World.OverlapCircle((0, 0), float.NaN, LayerMask.All));
        Assert.False(World.Raycast((-2, 0), (float.NaN, 0), 5, LayerMask.All).IsHit);
        Assert.False(World.Raycast((-2, 0), Vector2.Right, float.NaN, LayerMask.All).IsHit);
        Assert.False(World.Raycast((-2, 0), Vector2.Zero, float.PositiveInfinity, LayerMask.All).IsHit);
    }

    [Theory]
    [InlineData("moves away")]
    [InlineData("is disabled")]
    [InlineData("is destroyed")]
    [InlineData("changes world")]
    [InlineData("is switched off by the listener")]
    public void Every_enter_is_followed_by_one_exit_when_the_visitor(string fate)
    {
        var listener = Box(0, isTrigger: true).Object.Add(new Listener { SwitchesOff = fate == "is switched off by the listener" });
        var visitor = Box(0.5f);
        World.Step();
        // The second step proves that a lasting overlap isn't announced again; the later pair does
        // the same for the exit.
        World.Step();

        if (fate == "moves away") visitor.Transform.Position = (5, 0);
        if (fate == "is disabled") visitor.Enabled = false;
        if (fate == "is destroyed") visitor.Object.DestroyNow();
        if (fate == "changes world") visitor.Object.MoveTo(Scenes.Create("Apart", ownPhysics: true));
        World.Step();
        World.Step();

        Assert.Equal([("enter", visitor), ("exit", visitor)], listener.Heard);
        // The point lies in the visitor, which spans 0 to 1, but outside the listener, which ends
        // at 0.5. Only the visitor that changed worlds is still there to be found.
        Assert.Equal(fate == "changes world", PhysicsWorld.Of(visitor).OverlapPoint((0.9f, 0), LayerMask.All) == visitor);
    }

    [Fact]
    public void A_listener_attached_after_the_first_steps_hears_from_the_next()
    {
        var trigger = Box(0, isTrigger: true);
        var visitor = Box(0.5f);
        World.Step();
        World.Step();

        var listener = trigger.Object.Add(new Listener());
        // The overlap is two steps old, yet a new listener still gets its enter.
        World.Step();
        Assert.Equal([("enter", visitor)], listener.Heard);
    }

    static Collider Box(float x, bool isTrigger = false)
    {
        var owner = new SceneObject();
        // Placed before the collider is added, so tests can query without a sync.
        owner.Transform.Position = (x, 0);
        return owner.Add(new BoxCollider { IsTrigger = isTrigger });
    }

    sealed class Listener : Behaviour, ITriggerListener
    {
        public bool SwitchesOff { get; init; }
        public List<(string, Collider)> Heard { get; } = [];

        public void OnTriggerEntered(Collider other)
        {
            Heard.Add(("enter", other));
            if (SwitchesOff) other.Enabled = false;
        }

        public void OnTriggerExited(Collider other) => Heard.Add(("exit", other));
    }
}
