/*
 * Checks single actions and conditions, mostly by executing them directly and reading their status
 * and outputs. The tests that depend on timing or on several steps start a small tree instead and
 * compare the probe journal or the state of the world after a number of ticks.
 */
using Quintar.Authoring;
using Quintar.Engine.Input;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Trellwork.Tasks;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Graphs;

public sealed class TaskTests : ScriptTest
{
    /// <summary>
    /// An outside end is logged as "a." at once, but its status comes only from the next Execute;
    /// the one after that starts afresh. When Interrupt follows the end, the waiting result is
    /// dropped and the next Execute starts anew, without a further journal entry.
    /// </summary>
    [Fact]
    public void An_end_from_outside_is_reported_once_unless_an_interruption_follows()
    {
        var action = Long("a");
        Execute(action);
        action.EndAction(false, Loop);
        Assert.Equal([Status.Failure, Status.Running], [Execute(action), Execute(action)]);
        action.EndAction(true, Loop);
        action.Interrupt(Loop);
        Assert.Equal(Status.Running, Execute(action));
        Assert.Equal("a a. a a. a", TakeJournal());
    }

    /// <summary>
    /// T is a condition that holds, F one that does not, and - one that is switched off. The
    /// answers follow the order of the lists below. For "-T" the first two lists skip the
    /// switched-off entry and hold, the strict all-list counts it as false and fails, and the last
    /// finds the T.
    /// </summary>
    [Theory]
    [InlineData("", "TTTF")]
    [InlineData("-", "TTFF")]
    [InlineData("-T", "TTFT")]
    [InlineData("-F", "FFFF")]
    [InlineData("FT", "FTFT")]
    public void The_condition_lists_differ_on_empty_and_switched_off_entries(string entries, string answers)
    {
        AbstractConditionList[] lists =
        [
            new ConditionList(), new ConditionList { checkMode = ConditionList.ConditionsCheckMode.AnyTrueSuffice },
            new ConditionList_AllTrue(), new ConditionList_AnyTrue(),
        ];
        foreach (var list in lists)
            list.conditions = [.. entries.Select(e => new DebugCondition { invert = e == 'T', isUserEnabled = e != '-' })];
        Assert.Equal(answers, string.Concat(lists.Select(list => Holds(list) ? 'T' : 'F')));
    }

    [Fact]
    public void A_timeout_repeats_a_tick_later_than_its_first_period()
    {
        var timeout = new Trellwork.Tasks.Conditions.Timeout { _tickCount = 2 };
        List<int> fired = [];
        // The condition is asked once in each tick, before the tick is run. With a count of 2 it
        // first holds at 2 and then at intervals of 3.
        for (var tick = 0; tick < 9; tick++, Tick())
        {
            if (Holds(timeout)) fired.Add(tick);
        }
        Assert.Equal([2, 5, 8], fired);
    }

    [Fact]
    public void List_actions_fail_outside_the_list_and_a_shuffle_reaches_every_order()
    {
        List<int> list = [1, 2, 3];
        // Index 3 is one past the last of three elements, and inserting there fails rather than
        // appends.
        Assert.Equal(Status.Failure, Execute(new InsertElementToList<int> { targetList = list, targetElement = 9, targetIndex = 3 }));
        Assert.Equal(Status.Failure, Execute(new PickListElement<int> { index = -1 }));
        var shuffle = new ShuffleList { targetList = { value = list } };
        // Three elements have 3! = 6 orders, and 200 shuffles make missing one negligible. Each
        // shuffle works on the same list in place, and the text is taken right after it. The
        // status is part of each pair, so it must also be the same throughout.
        Assert.Equal(6, Enumerable.Range(0, 200).Select(_ => (Execute(shuffle), string.Concat(list))).Distinct().Count());
    }

    [Fact]
    public void Activation_is_reported_in_the_update_after_it_happened()
    {
        var lamp = new SceneObject("Lamp");
        Start(Sequence(Deactivate(lamp), Ok("done")));
        // The tuple is evaluated from left to right, so the lamp is read between the two ticks: it
        // is already off while the sequence has yet to move on.
        Assert.Equal(("", false, "done"), (Trace(), lamp.ActiveSelf, Trace()));
    }

    [Theory]
    [InlineData(LoadSceneMode.Add)]
    [InlineData(LoadSceneMode.Replace)]
    public void Loading_a_scene_runs_until_its_objects_are_in_the_loop(LoadSceneMode mode)
    {
        var library = new ContentLibrary();
        library.Scene("Cellar").Place("Rat").Run(new("Rat", Ok("rat")));
        Restart(library.Compile());
        var (owner, load) = (new SceneObject("Yard").Add<Decider>(), new LoadScene { sceneName = "Cellar", mode = mode });
        // The first call only starts the load. The ticks that follow bring the new objects into
        // the loop, and a later call reports success.
        Assert.Equal(Status.Running, Execute(load, owner));
        Assert.Contains("rat", Trace(4));
        // Success is checked in both modes, but only Replace destroys the object that asked for
        // the load.
        Assert.Equal((Status.Success, mode == LoadSceneMode.Replace), (Execute(load), owner.IsDestroyed));
    }

    [Fact]
    public void An_overlap_finds_a_component_above_a_solid_collider_only()
    {
        var (feeler, crate) = (Owner.Add<BoxCollider>(), new SceneObject("Crate").Add<Blackboard>());
        // The collider sits on a child of the object with the blackboard, so the search has to go
        // up from the collider it hits.
        var lid = new SceneObject("Lid", crate.Transform).Add(new BoxCollider { IsTrigger = true });
        var find = new GetComponentOnOverlapCollider<Blackboard> { collider2D = feeler, layerMask = LayerMask.All };
        // Finding nothing is still a success, so the status does not tell whether outT was filled.
        Assert.Equal((Status.Success, null), (Execute(find), find.outT.value));
        lid.IsTrigger = false;
        Assert.Equal((Status.Success, crate), (Execute(find), find.outT.value));
    }

    [Fact]
    public void A_click_picks_the_shape_under_the_mouse()
    {
        var camera = new SceneObject("Camera") { Tag = Engine.Rendering.Camera.MainTag }.Add<Engine.Rendering.Camera>();
        camera.Transform.Position = new(0, 0, -10);
        var make = new CreatePrimitive { objectName = "Disc", position = new Vector3(2, 1, 0), type = PrimitiveShape.Disc };
        var pick = new WaitMousePick();
        // The pick has to be started before the click, and it stays running while no button is
        // pressed.
        Assert.Equal((Status.Success, Status.Running), (Execute(make), Execute(pick)));
        // The mouse is placed by projecting the disc's position through the camera, and the tick
        // lets the input be seen before the pick is asked again.
        Devices.MoveMouse(camera.WorldToScreen(new(2, 1, 0)));
        Devices.SetMouseButton(MouseButton.Left, true);
        Tick();
        Assert.Equal((Status.Success, make.saveAs.value), (Execute(pick), pick.saveObjectAs.value));
    }

    [Fact]
    public void A_fade_blackens_the_screen_over_its_time()
    {
        Start(Sequence(new FadeOut { fadeTime = 0.2f }, Ok("black")));
        // Six ticks end somewhere in the middle of the fade, and the seven after them go past its
        // end. "black" is logged only once the fade has finished.
        Tick(6);
        Assert.InRange(CameraFader.current.alpha, 0.3f, 0.7f);
        Assert.Contains("black", Trace(7));
        Assert.True(CameraFader.current.alpha >= 1f);
    }

    [Fact]
    public void Captions_and_structure_queries_describe_a_graph()
    {
        Start(Do(Together(new SetInt { valueA = Local("hits", 0), Operation = OperationMethod.Add, valueB = 2 }, Idle())));
        Tick();
        var list = Instance.GetAllTasksOfType<ActionList>().Single();
        // The caption has one line per action, with the variable marked by $ and the operation
        // shown as +=.
        Assert.Equal("<b>(In Parallel)</b>\n▪<b>$hits</b> += <b>2</b>\n► Run Forever", list.ToString());
        // The parent reported for an action within the list is the graph node, not the list.
        Assert.Same(Instance.primeNode, Instance.GetTaskParentElement(list.actions[1]));
        // The parameter reads the variable after one tick: 0 + 2 = 2.
        Assert.Equal(2, ((SetInt)list.actions[0]).valueA.value);
    }
}
