/*
 * Checks when the loop lets an object decide, and how sleep, removal and mode changes alter that.
 * Tests add Decider components, start the loop, make requests between ticks and compare the tick
 * numbers collected in DecidedAt. Mode changes are also followed through views, simulated
 * positions, tags and the ModeListener system.
 */
namespace Quintar.Tests.Loop;

public sealed class SchedulingTests : LoopTest
{
    [Fact]
    public void Decision_makers_of_one_rate_share_its_phases_in_turn()
    {
        var deciders = Enumerable.Range(0, 4).Select(_ => new SceneObject().Add(new Decider { Rate = 2 })).ToList();
        StartLoop();
        Tick(7);
        // At Rate 2 each decides every third tick after a shared first one. The second, third and
        // first objects take the phases starting at ticks 2, 3 and 4, and the fourth shares tick 4
        // with the first.
        Assert.Equal([[1, 4, 7], [1, 2, 5], [1, 3, 6], [1, 4, 7]], deciders.Select(decider => decider.DecidedAt));
    }

    /// <summary>
    /// Where sleep and wake meet, the later one wins. After SleepForever, a plain wake, a command
    /// or a new mode changes nothing and ForceWakeUp is needed; a plain sleeper does wake on a new
    /// mode, and a switched-off object on a command.
    /// </summary>
    [Theory]
    [InlineData("sleep", false)]
    [InlineData("sleep wake", true)]
    [InlineData("wake sleep", false)]
    [InlineData("forever wake", false)]
    [InlineData("wake forever", false)]
    [InlineData("forever force", true)]
    [InlineData("force forever", false)]
    [InlineData("forever tick command", false)]
    [InlineData("forever tick mode", false)]
    [InlineData("forever tick force", true)]
    [InlineData("sleep tick mode", true)]
    [InlineData("off", false)]
    [InlineData("off tick command", true)]
    [InlineData("off tick on", true)]
    [InlineData("remove wake", false)]
    public void Requests_between_ticks_settle_who_decides(string requests, bool decides)
    {
        var decider = new SceneObject().Add<Decider>();
        StartLoop();
        Tick();
        var actions = new Dictionary<string, Action>
        {
            ["sleep"] = () => Loop.Sleep(decider),
            ["forever"] = () => Loop.SleepForever(decider),
            ["wake"] = () => Loop.WakeUp(decider),
            ["force"] = () => Loop.ForceWakeUp(decider),
            ["command"] = () => Loop.AddCommand(decider.Object, new Shove()),
            ["mode"] = () => Loop.StackNewGameLoopMode(GameLoopMode.RTC),
            ["off"] = () => Loop.ActiveGameObject(decider.Object, false),
            ["on"] = () => Loop.ActiveGameObject(decider.Object, true),
            ["remove"] = () => Loop.RemoveFromGameLoop(decider.Object),
            ["tick"] = () => Tick(),
        };
        foreach (var request in requests.Split(' ')) actions[request]();
        Tick();
        // Looks for the number of the final tick, so decisions made in the first tick or in a tick
        // among the requests do not count.
        Assert.Equal(decides, decider.DecidedAt.Contains(Loop.SystemTickCount));
    }

    [Fact]
    public void A_tick_count_gains_the_period_at_each_decision_and_nothing_in_sleep()
    {
        var decider = new SceneObject().Add(new Decider { Rate = 4 });
        StartLoop();
        Tick();
        Assert.Equal(0, Loop.GetTickCount(decider));
        Tick(10);
        Loop.Sleep(decider);
        Tick(20);
        // The ten ticks after the first decision bring 10, and the twenty asleep add nothing.
        Assert.Equal(10, Loop.GetTickCount(decider));
    }

    [Fact]
    public void Removing_objects_during_the_pass_skips_nobody_else()
    {
        var deciders = Enumerable.Range(0, 4).Select(_ => new SceneObject().Add<Decider>()).ToList();
        // The second object removes itself, the first, which has already decided, and the third,
        // which has not. The fourth still gets both its turns although three before it leave
        // during the pass.
        deciders[1].OnDecision = loop => deciders[..3].ForEach(decider => loop.RemoveFromGameLoop(decider.Object));
        StartLoop();
        Tick(2);
        Assert.Equal([1, 1, 0, 2], deciders.Select(decider => decider.DecidedAt.Count));
    }

    [Fact]
    public void Objects_follow_a_change_of_mode_in_the_next_tick()
    {
        var (walker, heard) = (new SceneObject().Add<Decider>(), new List<string>());
        var (view, tag) = (walker.Object.Add<CountingView>(), Tag(walker.Object, heard));
        StartLoop(typeof(ModeListener));
        // Written before the pause, this wish must outlast it: x is 0 after two paused ticks and 3
        // after the first tick back.
        Loop.GetSimulatedPosition(walker.Transform).nextPosition.x = 3;
        Loop.StackNewGameLoopMode(GameLoopMode.PAUSE);
        Tick(2);
        Assert.Equal((0, 0, 0f), (walker.DecidedAt.Count, view.Updates, tag.Transform.Position.x));

        Loop.PopGameLoopMode();
        Tick();
        Assert.Equal((1, 1, 3f), (walker.DecidedAt.Count, view.Updates, tag.Transform.Position.x));
        Assert.Equal(["enter", "exit", "enter"], heard);
        Assert.Equal([GameLoopMode.GAMEPLAY, GameLoopMode.PAUSE, GameLoopMode.GAMEPLAY], SystemOf<ModeListener>().ModesSeen);
    }

    [Fact]
    public void The_tags_of_a_removed_object_hear_nothing_more()
    {
        var (root, heard) = (new SceneObject(), new List<string>());
        Tag(root, heard);
        Tag(new SceneObject("Child", root.Transform), heard);
        StartLoop();
        // Removing the root silences the child's tag too, and not even the removal itself adds an
        // exit.
        Loop.RemoveFromGameLoop(root);
        Loop.StackNewGameLoopMode(GameLoopMode.PAUSE);
        Tick();
        Loop.PopGameLoopMode();
        Tick();
        Assert.Equal(["enter", "enter"], heard);
    }

    static GameLoopModeTag Tag(SceneObject owner, List<string> heard)
    {
        var tag = owner.Add(new GameLoopModeTag_EngineEvent { gameLoopType = GameLoopMode.GAMEPLAY });
        tag.OnEnterGameLoop.AddListener(() => heard.Add("enter"));
        tag.OnExitGameLoop.AddListener(() => heard.Add("exit"));
        return tag;
    }

    public sealed class ModeListener : ISystem, IGameLoopModeChangeHandler
    {
        public List<GameLoopMode> ModesSeen { get; } = [];

        /// <summary>
        /// Notes the loop's own mode, not the next argument, so the test also shows that the loop
        /// has switched before it calls its handlers.
        /// </summary>
        public void PushNextProcessor(GameLoop gameLoop, GameLoopMode previous, GameLoopMode next) => ModesSeen.Add(gameLoop.GameLoopMode);
        public void PopToLastProcessor(GameLoop gameLoop, GameLoopMode previous, GameLoopMode next) => ModesSeen.Add(gameLoop.GameLoopMode);
        public void ResumeProcessor(GameLoop gameLoop, GameLoopMode previous, GameLoopMode next) => ModesSeen.Add(gameLoop.GameLoopMode);
    }
}
