/*
 * Tests patrols: where a guard resumes his beat, which patrol is nearest on a terrain, how the end
 * of a wait is anticipated and when off-screen guards get a thumbnail. Beat builds a patrol from x
 * positions. WatchedBeat adds a main camera, a hero and pooled lenses, and starts a Recorder
 * through which thumbnails are counted. Those counts build up through the thumbnail test, so its
 * steps depend on their order.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Tasks;

public sealed class PatrolTests : GraphTest
{
    /// <summary>
    /// At 3 the guard goes back to index 0 although the point at 5 is nearer, while at 4.5 he takes
    /// index 1. His scale of -3 becomes 1 or -1 with the direction of the beat; a single point
    /// gives no direction, so -3 stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 5f, 12f }, 4.5f, 1, 1f)]
    [InlineData(new[] { 0f, 5f, 12f }, 3f, 0, 1f)]
    [InlineData(new[] { 9f, 5f, 0f }, 0.2f, 2, -1f)]
    [InlineData(new[] { 4f }, 9f, 0, -3f)]
    public void A_guard_who_has_strayed_takes_up_his_beat_nearby_and_faces_along_it(float[] points, float x, int index, float scale)
    {
        var (patrol, guard) = (Beat(new("Beat"), points), new SceneObject("Guard").At((x, 0f)).Scaled(-3f));
        Execute(new ResetPatrolWithPosition { patrol = patrol, target = guard });
        Assert.Equal((index, scale), (patrol.currentWaitPointIndex, guard.Transform.LocalScale.x));
    }

    [Fact]
    public void The_baked_index_finds_the_nearest_patrol_of_a_terrain()
    {
        var level = new Scene("Level");
        var (road, roof, cellar) = (level.Terrain((0f, 0f), (40f, 0f)), level.Terrain((0f, 3f), (40f, 3f)),
            level.Terrain((0f, -3f), (40f, -3f)));
        Beat(level.Place("Far"), 1f, 5f);
        // From 10, Near's point at 14 is four away and Far's point at 5 is five away, so Near wins
        // by a narrow margin.
        var (near, above) = (Beat(level.Place("Near"), 14f, 30f), Beat(level.Place("Above", (0f, 3f)), 10f));
        Scenes.Run(level.Baked());
        Agent.Transform.Position = (10f, 0f);

        // The terrain asked for decides, not the agent's height: the roof yields its patrol from y
        // = 0, and the cellar, which has none, makes the check fail.
        Assert.Equal([near, above, null], ((SplineTerrain[])[road, roof, cellar]).Select(terrain =>
        {
            var nearest = new CheckAndGetNearestPatrolOnSplineTerrain { target = Agent.Object, splineTerrain = terrain };
            return Holds(nearest) ? nearest.outNearestPatrol.value : null;
        }));
    }

    [Fact]
    public void A_wait_point_off_the_ground_fails_the_bake()
    {
        var level = new Scene("Level");
        level.Terrain((0f, 0f), (9f, 0f));
        // The terrain ends at 9, so the point at 20 has no ground; the error must name the object
        // that holds it.
        Beat(level.Place("Stray"), 20f);
        Assert.Contains("Stray", Assert.Throws<ContentException>(() => level.Baked()).Message);
    }

    [Fact]
    public void The_next_point_is_given_away_ahead_of_the_end_of_a_wait()
    {
        var patrol = Beat(new("Beat"), 7f);
        var anticipate = new UpdateThumbnailPositionWithAnticipation
        {
            patrol = patrol, currentWaitPoint = new Patrol.WaitPoint { waitTime = 100 }, futureWaitPoint = patrol.path.waitPoints[0],
            anticipationTime = 30,
        };
        // First stops at the first success, so the task runs 70 times: a wait of 100 less the 30
        // of anticipation.
        Assert.Equal(70, Enumerable.Range(1, 100).First(_ => Execute(anticipate) == Status.Success));
        Assert.Equal(7f, anticipate.thumbnailPosition.value.x);
    }

    [Fact]
    public void A_guard_has_a_thumbnail_of_his_own_while_he_approaches_from_off_screen()
    {
        var (patrol, hero) = WatchedBeat();
        var (first, second) = (new SceneObject("First").At((30f, 0f)), new SceneObject("Second").At((-30f, 0f)));
        // This is the recorder's own list and not a snapshot, so its count grows as thumbnails are
        // stopped further down.
        var stopped = SystemOf<Recorder<ThumbnailDisplayData>>().Stopped;

        // Going from 30 to 40 leads away from the hero, so nothing is shown; turning towards 0
        // counts as approaching.
        Check(first, goingTo: 40f);
        Assert.Empty(Recorded<ThumbnailDisplayData>());
        Check(first, goingTo: 0f);
        Check(second, goingTo: 0f);
        Assert.Equal([patrol.rightThumbnailPrefab, patrol.leftThumbnailPrefab], Recorded<ThumbnailDisplayData>()
            .Select(shown => shown.thumbnail));
        var (firstCamera, secondCamera) = (first.GetInChildren<Camera>()!, second.GetInChildren<Camera>()!);
        Assert.Equal(new Vector3(30f, 1f, -5f), firstCamera.Transform.Position);

        second.SetActive(false);
        // The second check on the inactive guard must not stop his thumbnail again, hence a count
        // of 1.
        Check(second, goingTo: 0f);
        Check(second, goingTo: 0f);
        Assert.Equal((1, true, false), (stopped.Count, firstCamera.Object.ActiveSelf, secondCamera.Object.ActiveSelf));

        first.Transform.Position = (2f, 0f);
        Check(first, goingTo: 0f);
        Assert.Equal(2, stopped.Count);

        // Back at 30 the guard gets a thumbnail again, which gives the hero's absence something to
        // stop.
        Check(first.At((30f, 0f)), goingTo: 0f);
        hero.SetActive(false);
        Check(first, goingTo: 0f);
        Assert.Equal(3, stopped.Count);

        void Check(SceneObject guard, float goingTo)
        {
            patrol.CheckThubnail(guard, (goingTo, 0f));
            Tick(2);
        }
    }

    static Patrol Beat(SceneObject owner, params float[] points) =>
        owner.Add(new Patrol { path = new() { waitPoints = [.. points.Select(x => new Patrol.WaitPoint { localPosition = (x, 0f) })] } });

    (Patrol, SceneObject Hero) WatchedBeat()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.At((0f, 0f, -10f)).Add<Camera>();
        var hero = new SceneObject("Hero").Tagged(FeatureTag.MAIN_CHARACTER).With(new BoxCollider());
        var (patrol, lens) = (Beat(new("Beat"), 0f), SceneBuilding.Loose("Lens").Inactive());
        Assets.Register("Lens", lens);
        Pool.poolSceneData.datas = [new("Lens", 2, "Lens")];
        (patrol.patrolZoneScale, patrol.layerMask, patrol.cameraPrefab) = ((9f, 9f), LayerMask.All,
            lens.Add(new Camera { Enabled = false }));
        (patrol.leftThumbnailPrefab, patrol.rightThumbnailPrefab) = (SceneBuilding.Loose("Left")
            .Add<Thumbnail>(), SceneBuilding.Loose("Right").Add<Thumbnail>());
        StartGraphs(typeof(Recorder<ThumbnailDisplayData>));
        return (patrol, hero);
    }
}
