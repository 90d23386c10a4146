/*
 * Tests tasks around bystanders: picking a free point, filling rescue places, hearing pooled
 * noises and cutting a remark short. The first two tests run tasks directly, and the points
 * themselves carry the state from one call to the next. The other two register a prefab and fill
 * the pool data before StartGraphs, then advance time with Tick.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;

namespace Quintar.Tests.Tasks;

public sealed class BystanderTests : GraphTest
{
    [Fact]
    public void The_one_free_point_is_found_however_many_picks_it_takes()
    {
        var yard = new SceneObject("Yard");
        var bystander = yard.Child("Bystander");
        // The points start busy, so the check below proves that GetNPCPoints clears the flag as it
        // collects them. Each x equals its index, hence 5f for all[5].
        var all = Enumerable.Range(0, 8).Select(i => yard.Child("Point", (i, 0f)).Add(new NPCPoint { busy = true })).ToArray();
        var points = new GetNPCPoints { target = bystander };
        Execute(points);
        Assert.Equal(all, points.npcPoints.value);
        Assert.DoesNotContain(all, point => point.busy);

        // One pick in eight succeeds, so some of these rounds succeed at each of the first dozen.
        foreach (var point in all) point.busy = true;
        for (var round = 0; round < 300; round++)
        {
            var next = new GetNextNPCPoint { npcPoints = all };
            // A successful pick marks the point busy again, so without this the second round would
            // have nothing left to find.
            Execute(new FreeNPCPoint { npcPoint = all[5] });
            Execute(next);
            Assert.Equal((all[5], 5f, true), (next.outNPCPoint.value, next.outPositionV2.value.x, all[5].busy));
        }
    }

    [Fact]
    public void A_rescue_takes_in_no_more_people_than_there_are_safe_places()
    {
        var (safe, water, none) = (Points(2), Points(2), Points(0));
        var room = new CanSpawnNewMarin
        {
            saved = safe, leftRescue = water, leftStationary = none, rightRescue = none, rightStationary = none,
        };
        var free = new GetRandomFreeRescuePoint { rescuePointCollection = water };
        // The check holds with 0 and 1 of the two places taken and fails at 2. The second pick
        // must give the other point, since the first is occupied by then.
        for (var taken = 0; taken < 2; taken++)
        {
            Assert.True(Holds(room));
            Execute(free);
            Execute(new SetRescuePointOccupied { rescuePoint = free.outRescuePoint.value, occupiedBy = Agent.Object, occupied = true });
        }
        Assert.False(Holds(room));
        Assert.Equal(Status.Failure, Execute(new GetRandomFreeRescuePoint { rescuePointCollection = water }));

        // With occupied left unset the point is released: its occupiedBy becomes null although an
        // occupier is passed.
        Execute(new SetRescuePointOccupied { rescuePoint = water.rescuePoints[0], occupiedBy = Agent.Object });
        var held = new HasOccupiedRescuePoint { collection = water };
        Assert.True(Holds(held));
        Assert.Equal((water.rescuePoints[1].Object, null), (held.outPoint.value, water.rescuePoints[0].occupiedBy));

        static RescuePointCollection Points(int count) => new SceneObject("Points")
            .Add(new RescuePointCollection
            {
                rescuePoints = [.. Enumerable.Range(0, count).Select(_ => new SceneObject("Point").Add<RescuePoint>())],
            });
    }

    [Fact]
    public void Noises_are_heard_for_their_own_ticks_even_when_several_end_together()
    {
        var noise = SceneBuilding.Loose("Noise").With(new CircleCollider { IsTrigger = true }).Inactive();
        Assets.Register("Noise", noise);
        Pool.poolSceneData.datas = [new("Noise", 3, "Noise")];
        var hears = new CheckSoundDetection
        {
            soundDetector = Agent.Object.Add(new SoundDetector { detectorScale = (8f, 2f), layerMask = LayerMask.All }),
        };
        StartGraphs(typeof(EmittingSoundSystem));
        // Sources at 20 and 30 lie outside the 8-wide detector and end on the same tick; the one
        // at 3 lies within it and lasts longer.
        foreach (var (x, ticks) in (ReadOnlySpan<(float, int)>)[(20f, 2), (30f, 2), (3f, 5)])
        {
            Execute(new EmitSound { emittingPrefab = noise, parentObject = new SceneObject("Source").At((x, 0f)), tickCount = ticks });
        }

        Tick(2);
        Assert.True(Holds(hears));
        Assert.Equal(3f, hears.outGameobject.value.Transform.Position.x);
        // A noise of 2 is gone on the third tick, one after the two already run. The noise of 5
        // likewise goes on the sixth: 2 + 1 + 3.
        Assert.Equal(1, TickUntil(() => Scenes.FindAll<CircleCollider>().Count == 1));
        Assert.Equal(3, TickUntil(() => !Holds(hears)));
    }

    [Fact]
    public void A_remark_that_is_cut_short_before_it_shows_leaves_no_balloon_behind()
    {
        var balloon = SceneBuilding.Loose("Balloon").With(new Balloon()).Inactive();
        Assets.Register("Balloon", balloon);
        Pool.poolSceneData.datas = [new("Balloon", 1, "Balloon")];
        StartGraphs(typeof(LerpSystem));
        var remark = new DisplayBalloonAtWaitPoint
        {
            waitPoint = new Patrol.WaitPoint { balloonPrefab = balloon }, anchor = Agent.Transform,
        };
        // The remark starts and ends within one decision, and clearing OnDecision keeps it from
        // starting again in the ticks that follow.
        Agent.OnDecision = loop =>
        {
            Execute(remark);
            remark.EndAction(loop);
            Agent.OnDecision = null;
        };

        Tick(3);
        Assert.False(remark.outBalloonGameObject.value.ActiveSelf);
    }
}
