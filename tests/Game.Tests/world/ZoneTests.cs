/*
 * Checks queries by zone and by vision. Thing places small named colliders on layer 1, the tests
 * give the agent a zone or a detector, and Names turns the results into a string of x positions,
 * so that order can be compared at a glance.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.World;

namespace Quintar.Tests.World;

public sealed class ZoneTests : GraphTest
{
    static readonly LayerMask Things = 1 << 1;

    ZoneReference Zones => Agent.Get<ZoneReference>()!;

    static SceneObject Thing(float x) => new SceneObject($"{x}") { Layer = 1 }.At(new(x, 0, 0)).With(new CircleCollider { Radius = 0.1f });
    static string Names(IEnumerable<SceneMember> found) => string.Join(' ', found.Select(each => each.Object.Name));

    [Fact]
    public void Mirroring_moves_a_zones_centre_but_not_its_shape()
    {
        Agent.Object.At(new(5, 0, 0)).Scaled(-1f).Zone("reach", 0.5f, new(1, 0));
        Thing(6);
        Assert.True(Zones.IsDetecting("reach", Things));
        // The mask 1 stands for layer 0, while the thing is on layer 1, so the right place alone
        // is not enough.
        Assert.False(Zones.IsDetecting("reach", 1));
        // The reported centre is mirrored, 5 − 1 = 4, while detection above still found the thing
        // at 5 + 1 = 6.
        Assert.Equal(new Vector2(4, 0), Zones.GetPosition(Zones.GetZone("reach")));
    }

    [Fact]
    public void Sorting_is_farthest_from_the_owner_first_while_closeness_and_sides_go_by_the_zones_centre()
    {
        Agent.Object.Zone("reach", new Vector2(20, 2), new(2, 0));
        foreach (var x in new[] { 1f, -4f, 2f, 3f }) Thing(x).Tagged(x > 2 ? ItemTag.KEY : ItemTag.ROCK);
        StartGraphs();
        List<Collider> sorted = [], facingLeft = [];
        List<SceneObject> rocks = [];
        Zones.GetAllComponentsSortedByDistance("reach", Things, sorted);
        Zones.GetAllComponentsSortedByDistanceAndFacingPriority("reach", Things, -1, facingLeft);
        Zones.GetAllObjectsSortedByDistanceAndFacingPriority([ItemTag.ROCK], rocks, "reach", Things, 0);
        // The owner is at 0 and the zone's centre at 2. Facing left puts −4 and 1, left of the
        // centre, ahead of 3 and 2. Facing 0 favours the rock exactly on the centre, and the rest
        // follow by distance from the owner.
        Assert.Equal(("-4 3 2 1", "-4 1 3 2", "2 -4 1"), (Names(sorted), Names(facingLeft), Names(rocks)));
        // Closeness is measured from x = 2. Without "2", both 1 and 3 are one unit away and 3 is
        // expected; to the left, 1 beats −4.
        Assert.Equal("2 3 1", Names([
            Zones.GetClosestComponent<Collider>("reach", Things)!,
            Zones.GetClosestComponent<Collider>("reach", Things, collider => collider.Object.Name != "2")!,
            Zones.GetClosestFacingComponent<Collider>("reach", Things, -1)!,
        ]));
    }

    [Fact]
    public void Vision_reports_each_collider_of_a_tagged_object_unless_it_is_hidden()
    {
        var hero = Thing(2).OnLayer("People").Tagged(FeatureTag.MAIN_CHARACTER).With(new BoxCollider());
        var (mind, cover) = (hero.Add<Decider>(), hero.Add<Cover>());
        // An untagged object in the same spot and layer, which must not add to what is detected.
        Thing(2).OnLayer("People");
        var vision = Agent.Object.Watches("eyes", new(2, 2), new(2, 0), "People").Get<Vision>()!;
        var detect = new DetectGameObjectInVision { vision = vision, detectorName = "eyes" };
        Execute(detect);
        Tick();
        List<DetectionCommand> received = [];
        mind.Commands.GetAll(received);
        // The hero has a circle and a box collider, hence two equal commands naming the agent as
        // the one who detected it.
        Assert.Equal([new(Agent.Object), new(Agent.Object)], received);
        Assert.Same(hero, detect.outDetectedGameObject.value);
        cover.isHidden = true;
        Assert.False(vision.IsDetecting("eyes"));
    }

    sealed class Cover : Behaviour, IHidable
    {
        public bool isHidden { get; set; }
    }
}
