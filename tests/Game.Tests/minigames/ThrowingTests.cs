/*
 * Checks the arc drawn for a throw, the flight it foretells and the tasks that steer the aim. The
 * constructor registers and pools the dot, landing and heard templates and gives the agent a
 * collider. Tests of the picture vary the Arc record and pass it to Draw, then search the scene
 * for dots and marks, so walls, floors and listeners have to be placed before Draw. The aim tests
 * draw nothing and execute their tasks against a CommandBuffer.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;

namespace Quintar.Tests.MiniGames;

public sealed class ThrowingTests : GraphTest
{
    readonly SceneObject dot, landing, heard;

    public ThrowingTests()
    {
        Assets.Register("Dot", dot = SceneBuilding.Loose("Dot").With(new SpriteRenderer()).Inactive());
        Assets.Register("Landing", landing = SceneBuilding.Loose("Landing").Inactive());
        Assets.Register("Heard", heard = SceneBuilding.Loose("Heard").Inactive());
        Pool.poolSceneData.datas = [new("Dot", 4, "Dot"), new("Landing", 1, "Landing"), new("Heard", 4, "Heard")];
        Agent.Object.Add(new BoxCollider { Size = (1f, 1f) });
    }

    /// <summary>
    /// Builds a new record on each read, so a test can change its own with "with" and leave the
    /// others alone.
    /// </summary>
    DrawThrowingCurveData Arc => new()
    {
        force = (1f, 1f), gravity = (0f, -0.2f), dotPrefab = dot, spaceBetweenPoint = 0.5f, spriteScale = 1f, maxAnticipationTime = 10f,
        originObject = Agent.Object, dotsColor = Color.White, dotsColorHitInteractable = Color.Red,
    };

    /// <summary>
    /// The dots are the sprite renderers of these tests, and those put back in the pool must not be
    /// found, since a test expects an empty list after the arc has gone.
    /// </summary>
    static List<SpriteRenderer> Dots => Scenes.FindAll<SpriteRenderer>();

    static List<Transform> Out(string name) => Scenes.FindAll<Transform>().Where(each => each.Name.StartsWith(name)).ToList();

    [Fact]
    public void The_aim_marks_where_a_noisy_throw_lands_and_who_would_hear_it_there_as_they_do_when_it_is_made()
    {
        // A noise that carries 3 either way along the ground, and ears half a unit wide, from a unit below the feet to 3 above.
        var noise = SceneBuilding.Loose("Noise").OnLayer("Noise").With(new BoxCollider { Size = (5f, 0.6f), IsTrigger = true });
        // The floor's top is at -0.7 + 0.5 = -0.2. Gravity acts before each step, so after n ticks
        // the arc is at x = n and y = n - 0.1 * n * (n + 1), which is 0 at 9 and -1 at 10. It
        // therefore crosses the floor close to x = 9.2.
        new SceneObject("Floor").At((5f, -0.7f)).Add(new BoxCollider { Size = (30f, 1f) });
        var at = new Vector2(9.21f, -0.2f);
        // The noise spans 2.5 to either side and 0.3 up and down. An ear at 2.5 starts at 2 and
        // overlaps it, while one at -3.4 ends at -2.9 and does not. Ears reach from 1 below to 3
        // above their object, so at -2.5 they end at 0.5 and hear, and at -3.5 they end at -0.5
        // and do not. The last listener is in the middle of the noise but has another layer in its
        // mask. ToList creates the listeners once, before Draw, where a lazy query would create
        // new ones on each pass.
        var listeners = new (Vector2 Offset, bool Hears, int Layers)[]
        {
            ((2.5f, 0f), true, SceneBuilding.Mask("Noise").Value), ((-3.4f, 0f), false, SceneBuilding.Mask("Noise").Value),
            ((1f, -2.5f), true, SceneBuilding.Mask("Noise").Value), ((1f, -3.5f), false, SceneBuilding.Mask("Noise").Value),
            ((0f, 0f), false, SceneBuilding.Mask("Hit").Value),
        }.Select(each => (each.Hears, Ear: new SceneObject("Listener").At(at + each.Offset).Add(new SoundDetector
        {
            detectorScale = (1f, 4f), detectorOffset = (0f, 1f), layerMask = new(each.Layers),
        }))).ToList();

        Draw(Arc with { noisePrefab = noise, landingPrefab = landing, heardPrefab = heard });

        var mark = Assert.Single(Out("Landing"));
        Assert.True(Vector2.Distance(at, mark.Position) < 0.05f, $"landing at {mark.Position}");
        var marked = Out("Heard").Select(each => (Vector2)each.Position).ToList();
        foreach (var (hears, ear) in listeners)
        {
            // A heard mark is expected at the listener's own position, not at the centre of its
            // offset detector box.
            Assert.Equal(hears, marked.Any(place => Vector2.Distance(place, ear.Transform.Position) < 1e-3f));
        }

        // Made there, the noise is heard by exactly those.
        noise.Clone(scene: Scenes.Active).Transform.Position = mark.Position;
        Tick();
        Assert.All(listeners, each => Assert.Equal(each.Hears, each.Ear.GetDetectedGameObject() is not null));
    }

    [Theory]
    [InlineData("Hit", false, 5f, true)]
    [InlineData("Default", false, 5f, false)]
    [InlineData("Hit", true, 9f, false)]
    public void The_arc_ends_at_the_first_solid_thing_and_marks_one_that_can_be_hit(string layer, bool isTrigger, float end, bool marked)
    {
        // The wall's near face is at 5.5 - 0.5 = 5, and at 20 high the arc cannot pass over it. A
        // trigger does not stop the arc, which then runs on to about 9.
        new SceneObject("Wall").At((5.5f, 0f)).OnLayer(layer).Add(new BoxCollider { Size = (1f, 20f), IsTrigger = isTrigger });
        Draw(Arc);

        var last = Dots.MaxBy(each => each.Transform.Position.x)!;
        Assert.Equal(end, last.Transform.Position.x, isTrigger ? 0.5f : 0.03f);
        // A hit on something on the "Hit" layer turns the last dot red and half as large again as
        // spriteScale.
        Assert.Equal(marked ? (Color.Red, 1.5f) : (Color.White, 1f), (last.Color, last.Transform.LocalScale.x));
    }

    [Fact]
    public void A_throwers_last_record_is_drawn_in_evenly_spaced_dots_for_one_tick()
    {
        // Both records have the same thrower and the first one points left, so a single dot at a
        // negative x would show that it had been drawn as well. The dots needed, more than 16 at
        // this spacing, also exceed the 4 set up in the pool.
        Draw(Arc with { force = (-1f, 1f) }, Arc);

        var points = Dots.Select(each => each.Transform.Position).OrderBy(point => point.x).ToList();
        Assert.True(points is [{ x: > 0f }, .., { x: > 8f }]);
        Assert.All(points.Zip(points.Skip(1), Vector3.Distance), gap => Assert.Equal(0.5f, gap, 0.02f));

        Tick();
        Assert.Empty(Dots);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(25)]
    [InlineData(40)]
    public void The_arc_is_the_flight_that_a_throw_with_its_force_takes(int ticks)
    {
        // A stone's own numbers: thrown from the hand, it falls a little more each tick. The dots that say it clears a head must not
        // pass above where it flies.
        var (force, gravity, hand) = (new Vector2(0.2f, 0.1f), new Vector2(0f, -0.008f), new Vector2(0f, 1f));
        var stone = new SceneObject("Stone").At(hand);
        StartGraphs(typeof(DrawThrowingCurveSystem), typeof(AirMovementSystem));
        Tick();
        Loop.AddData(new AirMovementData(stone.Transform, force, gravity));
        Tick(ticks);
        var flown = (Vector2)stone.Transform.Position;
        // The arc is added after the flight because it lasts a single tick. It starts at the hand
        // through startPoint, so that it can be compared with the stone's path.
        Loop.AddData(Arc with { force = force, gravity = gravity, startPoint = hand, spaceBetweenPoint = 0.36f, maxAnticipationTime = 90f });
        Tick();

        var dots = Dots.Select(each => (Vector2)each.Transform.Position).OrderBy(point => point.x).ToList();
        // The stone will rarely be exactly on a dot, so it is measured against the lines between
        // neighbouring dots. Ordering by x puts neighbours together because the throw moves
        // steadily to the right.
        var nearest = dots.Zip(dots.Skip(1), (a, b) => DistanceToSegment(flown, a, b)).Min();
        Assert.True(nearest < 0.01f, $"the stone is at {flown}, {nearest} off the arc");
    }

    static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        // Projects the point onto the line and clamps to its ends. For (1, 1) against (0, 0) to
        // (2, 0) this is 2 / 4 = 0.5, so the nearest point is (1, 0) and the distance 1. The two
        // ends must differ, or the division is by zero.
        var along = Maths.Clamp01(Vector2.Dot(point - a, b - a) / Vector2.Dot(b - a, b - a));
        return Vector2.Distance(point, a + (b - a) * along);
    }

    [Theory]
    [InlineData(10f, 0)]
    [InlineData(0f, 0)]
    [InlineData(4f, 1)]
    public void Too_few_samples_for_a_curve_draw_the_first_of_them_or_nothing(float spacing, int dots)
    {
        // A spacing of 0 must give no dots, not an endless row of them.
        Draw(Arc with { spaceBetweenPoint = spacing });
        Assert.Equal(dots, Dots.Count);
    }

    [Fact]
    public void Aim_follows_the_stick_within_a_zone_that_turns_and_moves_with_the_thrower()
    {
        var stone = new SceneObject("Stone");
        var gravity = stone.Add(new BlackboardGravityProvider { _blackboard = stone.Add<Blackboard>(), _gravityParameterName = "absent" });
        var commands = new CommandBuffer();
        var aim = new EvaluateCurve
        {
            throwable = stone.Add<Throwable>(), throwOrigin = Agent.Object.Add<PointReference>()
                .Add("hand", (0f, 1f)), throwOriginName = "hand",
            force = 0.5f, arc = 0.5f, commandBuffer = commands, throwerDirectionInteger = -1,
        };
        commands.AddCommand(new AimCommand(aimZoneSize: 2f, aimZonePosition: (2f, 1f), speedTarget: 1f));
        commands.AddCommand(new AimTargetCommand((1f, 0f)));
        Execute(aim);
        // The hand at (0, 1), the zone's place mirrored to (-2, 1) by the direction -1, and the
        // stick's full push of half the zone, (1, 0), add up to (-1, 2).
        Assert.Equal(new Vector2(-1f, 2f), aim.outTarget.value);

        // The update drops the stick command, so the aim returns to the middle of the zone: the
        // hand, now at (10, 1), plus (-2, 1) is (8, 2).
        commands.Update();
        Agent.Transform.Position = (10f, 0f);
        Execute(aim);
        var ticks = aim.outTimeInAir.value;
        Assert.Equal(new Vector2(8f, 2f), aim.outTarget.value);
        // The force must carry the stone by (-2, 1), from hand to target, in the time given: force
        // * t + gravity * t * t / 2.
        Assert.Equal(0f, Vector2.Distance((-2f, 1f), aim.outForce.value * ticks + gravity.gravity * (ticks * ticks / 2f)), 1e-3f);
    }

    [Theory]
    [InlineData(-1, 1f, true)]
    [InlineData(1, -1f, true)]
    [InlineData(-1, 0.6f, false)]
    [InlineData(1, 1f, false)]
    public void The_aim_pushed_all_the_way_past_the_thrower_turns_him_that_way(int facing, float stick, bool turns)
    {
        var commands = new CommandBuffer();
        var behind = new CheckAimPushedBehind { commandBuffer = commands, throwerDirectionInteger = facing };
        Assert.False(Holds(behind), "with no stick");

        commands.AddCommand(new AimTargetCommand((stick, 0.3f)));
        Assert.Equal(turns, Holds(behind));
        // The check itself flips the direction when it holds, and must leave it alone when it does
        // not.
        Assert.Equal(turns ? -facing : facing, behind.throwerDirectionInteger.value);
    }

    void Draw(params DrawThrowingCurveData[] arcs)
    {
        StartGraphs(typeof(DrawThrowingCurveSystem));
        // This tick lets the system start before the records arrive. They are then added in order
        // within one tick, which is what makes the last one of a thrower win.
        Tick();
        foreach (var arc in arcs) Loop.AddData(arc);
        Tick();
    }
}
