/*
 * Checks the timing and the geometry of bombing runs, falling debris, their shadows and the
 * runner's boundaries. Tasks are built in code and driven by repeated Execute calls, with
 * UpdatesOf counting the calls until a task stops running. Only the bombing run also ticks the
 * loop, at 50 ticks to the second.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;

namespace Quintar.Tests.MiniGames;

public sealed class BombingAndDebrisTests : SetPieceTest
{
    /// <summary>
    /// With the zone at x 10 the points lie at 12, 10 and 11. LeftToRight keeps the order of the
    /// list and RightToLeft reverses it; neither sorts by x.
    /// </summary>
    [Theory]
    [InlineData(BombingZone.BombingOder.LeftToRight, new[] { 12f, 10f, 11f })]
    [InlineData(BombingZone.BombingOder.RightToLeft, new[] { 11f, 10f, 12f })]
    [InlineData(BombingZone.BombingOder.Random, null)]
    public void Run_drops_on_every_point_in_each_pass_with_a_double_pause_between(BombingZone.BombingOder order, float[]? pass)
    {
        var zone = new SceneObject("Zone").At((10f, 0f)).Add(new BombingZone
        {
            bombPrefab = Template("Bomb").With(new SpriteRenderer()), points = [new((2f, 0f)), new((0f, 0f)), new((1f, 0f))],
        });
        var run = new TriggerBombing { bombingZone = zone, order = order, occurence = 2, timeBetweenBombs = 1f, delayBeforeBombing = 0.5f };
        var (drops, ticks) = (new List<(double Seconds, float X)>(), 0);

        for (; Execute(run) == Status.Running && ticks < 1000; ticks++)
        {
            Tick();
            if (Scenes.Find<SpriteRenderer>() is not { } bomb) continue;
            // Rounds to the nearest half second, as 25 ticks are half a second: 26 ticks give
            // 1.04, rounded to 1, halved to 0.5.
            drops.Add((Math.Round(ticks / 25.0) / 2, bomb.Transform.Position.x));
            // The bomb goes back to the pool at once, so the next one found is a new drop and not
            // the same one again.
            Loop.ReturnGameObject(bomb.Object);
        }

        // For the random order the first three drops become the expected pass. The second pass is
        // compared with them too, so one shuffle must hold for the whole run.
        pass ??= [.. drops.Take(3).Select(drop => drop.X)];
        Assert.Equal([10f, 11f, 12f], pass.Order());
        Assert.Equal(((double[])[0.5, 1.5, 2.5, 4.5, 5.5, 6.5]).Zip([.. pass, .. pass]), drops);
        // The last drop is at 6.5 seconds and the double pause of 2 seconds follows the last pass
        // as well, hence 8.5.
        Assert.Equal(8.5, ticks / 50.0, 0.2);
    }

    /// <summary>
    /// The first update shows a share of zero, so four updates end at 3/4. A fade time of zero must
    /// not divide by zero: one update shows the shadow whole.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0.75f)]
    [InlineData(0, 1, 1f)]
    public void Bomb_shadow_grows_along_the_slope(int fadeTime, int updates, float share)
    {
        var (shadow, normal) = (new SceneObject("Shadow").Add<SpriteRenderer>(), new Vector2(-0.6f, 0.8f));
        var grow = new ComputeTimedShadow
        {
            shadowObject = shadow.Object, shadowSprite = shadow, fadeTime = fadeTime,
            probeResult = new GroundDetector2D.GroundProbeResult { currentGround = new() { normal = normal } },
        };

        Assert.Equal(updates, UpdatesOf(grow));
        Assert.Equal(share, shadow.Color.a);
        AssertNear((share, 2f * share, share), shadow.Transform.LocalScale);
        AssertNear(normal, shadow.Transform.Up);
    }

    /// <summary>
    /// The offset counts from the player at x 1, while the radius of 5 is around the target at x 0.
    /// An offset of 9 is cut to 4 because 1 + 4 = 5, and -9 to -6 because 1 - 6 = -5. The height of
    /// 7 is left alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(9f, 4f)]
    [InlineData(-9f, -6f)]
    public void Bomb_that_is_aimed_at_the_player_stays_near_its_target(float offset, float trimmed)
    {
        var aim = new SetNewBombPositionIfNecessary
        {
            target = new SceneObject("Target"), player = new SceneObject("Player").At((1f, 0f)), positionOffset = new Vector3(offset, 7f),
            radius = 5f,
        };
        Execute(aim);
        AssertNear((trimmed, 7f), aim.positionOffset.value);
    }

    [Fact]
    public void Debris_lands_on_its_point_on_time_unless_that_is_out_of_reach()
    {
        var owner = new SceneObject("Burst").At((5f, 3f));
        var burst = owner.Add(new Runner_DebrisDataProvider
        {
            throwForce = [0.3f, 0.01f], gravity = (0f, -0.005f),
            pointReference = owner.Add<PointReference>().Add("Debris01", (-6f, -3f)).Add("Debris02", (40f, 0f)),
        });

        var ticks = burst.GetTimeInAir(0);
        // Start plus velocity times t plus gravity times t squared over 2 must give the landing
        // point. The first reference is (-6, -3) from the burst at (5, 3), which is (-1, 0).
        AssertNear((-1f, 0f), new Vector2(5f, 3f) + burst.GetTrajectory(0) * ticks + burst.gravity * (ticks * ticks / 2f), 0.001f);
        // The second point is 40 away with a force of only 0.01. No throw reaches it, and the
        // answer is zero for both values rather than NaN.
        Assert.Equal((Vector2.Zero, 0), (burst.GetTrajectory(1), burst.GetTimeInAir(1)));
    }

    [Fact]
    public void Debris_shadow_is_whole_before_the_landing_and_ends_with_it()
    {
        var shadow = new SceneObject("Debris").Child("Shadow").Add<SpriteRenderer>();
        var grow = new ComputeDebrisShadow
        {
            target = shadow.Object, spriteRenderer = shadow, followDebris = true, maxAlpha = 0.8f,
            shadowData = new RunnerDebrisShadowCommand((4f, 2f), 50, 10, shadow.Transform.Parent!),
        };

        for (var i = 0; i < 20; i++) Execute(grow);
        // The shadow is whole 10 updates before the end of 50, so it grows over 40. After 20 it is
        // at one half, which gives 0.8 / 2 = 0.4 and half the way to (4, 2).
        Assert.Equal(0.4f, shadow.Color.a);
        AssertNear((2f, 1f), shadow.Transform.Position);
        Assert.Equal(30, UpdatesOf(grow));
        AssertNear(Vector3.One, shadow.Transform.LocalScale);
    }

    // A short throw lands sooner than its shadow is meant to be whole: it warns at once, or it would never show at all.
    [Theory]
    [InlineData(60, 100)]
    [InlineData(100, 100)]
    public void Debris_shadow_of_a_throw_shorter_than_its_warning_is_whole_at_once(int lifeTime, int wholeBeforeLanding)
    {
        var shadow = new SceneObject("Debris").Child("Shadow").Add<SpriteRenderer>();
        var grow = new ComputeDebrisShadow
        {
            target = shadow.Object, spriteRenderer = shadow, maxAlpha = 0.8f,
            shadowData = new RunnerDebrisShadowCommand((4f, 2f), lifeTime, wholeBeforeLanding, shadow.Transform.Parent!),
        };

        Execute(grow);
        Assert.Equal(0.8f, shadow.Color.a);
        AssertNear(Vector3.One, shadow.Transform.LocalScale);
        AssertNear((4f, 2f), shadow.Transform.Position);
        // One update has already run, so 59 more make up a lifetime of 60. Being whole early does
        // not end the task early.
        Assert.Equal(lifeTime - 1, UpdatesOf(grow));
    }

    /// <summary>
    /// Standing on the edge is not enough: at x 3 a push to the right counts, and a push to the
    /// left from the same place does not.
    /// </summary>
    [Theory]
    [InlineData(3f, 1, true)]
    [InlineData(3f, -1, false)]
    [InlineData(-3f, -1, true)]
    [InlineData(0f, 1, false)]
    public void Runner_is_at_a_boundary_only_while_pushing_out_of_it(float x, int direction, bool reached) =>
        Assert.Equal(reached, Holds(new CheckIfRunnerBoundariesReached
        {
            target = new SceneObject("Runner").At((x, 0f)), inputDirection = direction,
            pointReference = new SceneObject("Area").Add<PointReference>().Add("MinPosition", (-3f, 0f)).Add("MaxPosition", (3f, 0f)),
        }));

    int UpdatesOf(ActionTask task)
    {
        // Starts at one because the call that ends the task is counted too. A task that never ends
        // gives 1000 instead of hanging the test.
        var updates = 1;
        while (Execute(task) == Status.Running && updates < 1000) updates++;
        return updates;
    }
}
