/*
 * Tests switching objects on and off through the game loop and lending them from pools. The
 * constructor registers an inactive template and creates a boss decider before the loop starts.
 * WhileDeciding uses the boss to issue requests in the middle of a tick, when switches are held
 * back, so that conflicts within one pass can be checked.
 */
using Quintar.Authoring;
using Quintar.Levels;

namespace Quintar.Tests.Loop;

public sealed class ActivationTests : LoopTest
{
    readonly Decider boss;
    readonly SceneObject spark;

    public ActivationTests()
    {
        boss = new SceneObject().Add<Decider>();
        spark = SceneBuilding.Loose("Spark").With(new Decider()).Inactive();
        Assets.Register("effects/Spark", spark, PoolSystem.TemplateLabel);
    }

    [Fact]
    public void A_view_that_starts_inactive_updates_once_a_frame_while_it_is_on()
    {
        var view = new SceneObject().Inactive().Add<CountingView>();
        StartLoop();
        Loop.ActiveGameObject(view.Object, true);
        Tick(3);
        Loop.ActiveGameObject(view.Object, false);
        Tick(3);
        // Three ticks on and three off: 6 would mean that the view kept updating or was registered
        // twice.
        Assert.Equal(3, view.Updates);
    }

    [Fact]
    public void Of_two_switches_asked_for_while_deciding_the_first_wins_and_both_hear_it()
    {
        var (lamp, heard) = (new SceneObject(), new List<bool>());
        StartLoop();
        WhileDeciding(() =>
        {
            Loop.ActiveGameObject(lamp, false, (_, on) => heard.Add(on));
            Loop.ActiveGameObject(lamp, true, (_, on) => heard.Add(on));
            // Read before the switch takes effect, so the first entry is true. Both callbacks come
            // later and report false, the outcome of the first request.
            heard.Add(lamp.ActiveSelf);
        });
        Assert.Equal([true, false, false], heard);
    }

    [Fact]
    public void Opposite_pool_requests_of_one_pass_both_take_effect()
    {
        StartLoop();
        var instance = Loop.GetGameObject(spark)!;
        // A return followed by a request hands out the same instance, still active. The pass
        // further down asks in the opposite order and must leave it inactive.
        WhileDeciding(() =>
        {
            Loop.ReturnGameObject(instance);
            Assert.Same(instance, Loop.GetGameObject(spark));
        });
        Assert.True(instance.ActiveSelf);

        Loop.ReturnGameObject(instance);
        WhileDeciding(() => Loop.ReturnGameObject(Loop.GetGameObject(spark)!));
        Assert.False(instance.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Instances_are_reused_and_known_as_their_pools_whether_made_ahead_or_on_demand(bool madeAhead)
    {
        if (madeAhead) Pool.poolSceneData.datas = [new("effects/Spark", 1, "Spark")];
        StartLoop();
        var first = Loop.GetGameObject(spark, null, boss.Object, (1, 2, 0))!;
        // The pool holds one instance at most by now and it is in use, so a second has to be made.
        var second = Loop.GetSimilarGameObject(first, null, hasToActivate: true);
        Assert.NotSame(first, second);
        AssertNear((1, 2, 0), first.Transform.Position);

        var decider = first.Get<Decider>()!;
        // The sleep must not outlast the stay in the pool: the only decision recorded comes from
        // the last tick, after the instance was lent again.
        Loop.SleepForever(decider);
        Tick();
        Loop.ReturnGameObject(first);
        // The second return must do nothing. If the instance were stored twice, the request by
        // prefab name would hand it out again while it is in use.
        Loop.ReturnGameObject(first);
        Assert.False(Loop.CanBeReturnedToPool(first));
        Assert.Same(first, Loop.GetGameObject(new AssetReference("effects/Spark")));
        Assert.NotSame(first, Loop.GetGameObjectByPrefabName("Spark"));
        Tick();
        Assert.Equal([2], decider.DecidedAt);
        Assert.NotNull(decider.Commands);
    }

    [Fact]
    public void An_unknown_template_gives_nothing()
    {
        StartLoop();
        Assert.Null(Loop.GetGameObject(new AssetReference("effects/Smoke")));
        Assert.Null(Loop.GetGameObjectByPrefabName("Smoke"));
        AssertLogged("[Pool] The prefab with the name Smoke has no address");
    }

    /// <summary>
    /// Lets the action run inside one decision of the boss, then removes it so that later ticks do
    /// not repeat it.
    /// </summary>
    void WhileDeciding(Action action)
    {
        boss.OnDecision = _ => action();
        Tick();
        boss.OnDecision = null;
    }
}
