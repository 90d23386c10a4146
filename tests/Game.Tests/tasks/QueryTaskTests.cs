/*
 * Tests tasks that look things up: objects in a zone or along a ray, values on another object's
 * blackboard, and seconds as ticks. The constructor puts a zone of radius 5 on the agent and four
 * tagged things around it, which the zone and ray tests share. xUnit creates the class anew for
 * each case, so this setup runs every time.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Tasks.DurationToTick;

namespace Quintar.Tests.Tasks;

public sealed class QueryTaskTests : GraphTest
{
    readonly ZoneReference zones;
    readonly LayerMask things;

    public QueryTaskTests()
    {
        things = SceneBuilding.Mask("Things");
        zones = Agent.Object.Zone("near", radius: 5).Get<ZoneReference>()!;
        // The distances 1, 2, 3 and 4 all differ, so each sort has one right answer. The thing at
        // 1 is the sole trigger, for the ray test.
        foreach (var (x, kind) in (ReadOnlySpan<(int, ItemTag)>)[(1, ItemTag.ROCK), (-2, ItemTag.KEY), (3, ItemTag.KEY),
            (-4, ItemTag.ROCK)])
        {
            new SceneObject($"{x}").At((x, 0)).OnLayer("Things").Tagged(kind).With(new BoxCollider { IsTrigger = x == 1 });
        }
    }

    [Fact]
    public void Lists_are_refilled_farthest_first_and_with_a_facing_that_side_first()
    {
        var sorted = new GetAllComponentInZoneSortedByDistance<GameObjectTag>
        {
            zoneReference = zones, zoneName = "near", layerMask = things, outListComponent = new([]),
        };
        var facing = new GetAllComponentInZoneSortedByDistanceAndFacingPriority<GameObjectTag>
        {
            zoneReference = zones, zoneName = "near", layerMask = things, facingDirection = 0,
        };
        var keys = new GetAllGameObjectTagsInZoneSortedByDistanceAndFacingPriority<ItemTag>
        {
            interactZoneReference = zones, interactZoneName = "near", interactLayerMask = things, facingDirection = -1,
            tags = new([ItemTag.KEY]),
        };
        // Each task runs twice with the same list; were it not cleared first, its entries would
        // appear double.
        foreach (var task in (ActionTask[])[sorted, facing, keys, sorted, facing, keys]) Execute(task);
        Assert.Equal(["-4", "3", "-2", "1"], sorted.outListComponent.value.Select(tag => tag.Name));
        // A facing of 0 counts as right: 3 and 1 come first, the farthest leading, then -4 and -2
        // from the left.
        Assert.Equal(["3", "1", "-4", "-2"], facing.outListComponent.value.Select(tag => tag.Name));
        Assert.Equal(["-2", "3"], keys.outObjects.value.Select(found => found.Name));
    }

    [Fact]
    public void The_closest_tagged_object_is_named_and_finding_none_empties_the_output()
    {
        var closest = new CheckClosestGameObjectWithTag<ItemTag>
        {
            interactZoneReference = zones, interactZoneName = "near", interactLayerMask = things, tags = new([ItemTag.KEY]),
        };
        Assert.Equal((true, "-2"), (Holds(closest), closest.outObject.value?.Name));
        // The same task is used again because its output still holds -2, which the failed search
        // has to clear.
        closest.tags.value = [ItemTag.PIG];
        Assert.Equal((false, null), (Holds(closest), closest.outObject.value));
    }

    /// <summary>
    /// The trigger at 1 is passed over in both cases: a length of 5 reaches the thing at 3, while a
    /// length of 2 ends short of it and the task fails.
    /// </summary>
    [Theory]
    [InlineData(5f, "3")]
    [InlineData(2f, null)]
    public void A_ray_passes_through_triggers(float distance, string? found)
    {
        var ray = new GetComponentOnRaycastHit2D<GameObjectTag>
        {
            target = Agent.Object, direction = Vector2.Right, distance = distance, layerMask = things,
        };
        Assert.Equal((found is null ? Status.Failure : Status.Success, found), (Execute(ray), ray.outComponent.value?.Name));
    }

    [Fact]
    public void A_variable_of_another_object_is_added_by_a_write_and_a_write_that_does_not_fit_is_dropped()
    {
        var other = new SceneObject("Other").With(new Blackboard());
        // The output starts at 9, so the 0 shows that reading a missing variable writes the type's
        // default.
        var read = new GetBlackboardValue<int> { blackboardHolder = other, valueName = "count", outValue = 9 };
        Execute(read);
        Assert.Equal(0, read.outValue.value);
        Execute(new SetBlackboardValue<int> { blackboardHolder = other, valueName = "count", value = 7 });
        // The task succeeds although text does not fit the int variable, so its status does not
        // tell whether the value was stored.
        Assert.Equal(Status.Success, Execute(new SetBlackboardValue<string>
        {
            blackboardHolder = other, valueName = "count", value = "many",
        }));
        Execute(read);
        Assert.Equal(7, read.outValue.value);
    }

    /// <summary>
    /// A second is 50 ticks: 0.05 gives 2.5 and 0.07 gives 3.5, and halves round to the even
    /// number, 2 and 4. Floor takes -2.5 down to -3. Infinity is held at int.MaxValue and NaN
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, Rounding.Round, 2)]
    [InlineData(0.07f, Rounding.Round, 4)]
    [InlineData(0.01f, Rounding.Ceil, 1)]
    [InlineData(-0.05f, Rounding.Floor, -3)]
    [InlineData(float.PositiveInfinity, Rounding.Round, int.MaxValue)]
    [InlineData(float.NaN, Rounding.Ceil, 0)]
    public void Seconds_become_ticks(float seconds, Rounding rounding, int ticks)
    {
        var convert = new DurationToTick { duration = seconds, rounding = rounding };
        Execute(convert);
        Assert.Equal(ticks, convert.outTick.value);
    }
}
