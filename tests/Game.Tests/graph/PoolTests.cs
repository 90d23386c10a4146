/*
 * Checks how graph instances are started, paused, stopped and handed on between owners, and how
 * damaged data is contained. Most tests start a script on the shared agent, call the loop or the
 * owner directly, and compare the probe journal. Some also hold on to the instance, to see whether
 * it is reused and left at rest.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Trellwork.BehaviourTrees;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Graphs;

public sealed class PoolTests : ScriptTest
{
    [Fact]
    public void Activating_a_running_owner_stops_its_instance_before_it_starts_anew()
    {
        Start(Sequence(new Script("Inner", Long("a"))));
        // A plain tick leaves the journal unread, so the first "a" is still there for the
        // comparison below.
        Tick();
        var instance = Instance;
        // The owner is already running when it is activated again. The journal must show the
        // interruption "a!" between the two starts, on the same instance.
        SystemOf<GraphSystem>().OnActiveGameObject(Loop, Owner, activated: true);
        Assert.Equal("a a! a", Trace());
        Assert.Same(instance, Instance);
    }

    [Fact]
    public void A_pause_reaches_nested_graphs_and_starting_again_resumes_without_a_restart()
    {
        Start(AllOf(Ok("done"), Long("a"), new Machine(State("B", Long("b")))));
        Assert.Equal("done a b", Trace());
        var owner = Owner.Get<GraphOwner>()!;
        owner.PauseBehaviour(Loop);
        // The second pause must add nothing to the journal. "done" has already ended and is not
        // paused either.
        owner.PauseBehaviour(Loop);
        Assert.Equal("a paused b paused", TakeJournal());
        owner.StartGraph(Loop, null);
        // A restart would have logged a plain "a" and "b" again.
        Assert.Equal("a resumed b resumed|", Trace(2));
    }

    [Fact]
    public void An_owner_whose_graph_finished_runs_again_when_it_is_brought_back()
    {
        Start(Ok("a"));
        Assert.Equal("a||", Trace(3));
        Loop.RemoveFromGameLoop(Owner);
        Loop.IntegrateInLoop(Owner);
        Assert.Equal("a||", Trace(3));
    }

    [Fact]
    public void A_tree_that_removes_its_own_owner_leaves_nothing_running()
    {
        Start(AllOf(new LeaveLoop(), Long("a")));
        // The instance is kept before the tick, since the tree takes its owner out of the loop
        // during it. "a" still starts in that tick and is interrupted at once.
        var instance = Instance;
        Assert.Equal("a a!|", Trace(2));
        Assert.All(instance.allNodes, node => Assert.Equal(Status.Resting, node.status));
    }

    [Fact]
    public void A_cooldown_and_a_cut_do_not_pass_to_the_next_owner()
    {
        var script = new Script("Cooling", RepeatEach(Cooldown(1000, Ok("a")), Cuttable("b", Long("b"))));
        var next = new SceneObject("Next").Run(script).Inactive();
        Start(script);
        // The cut comes before the first tick, so the first owner never shows "b". The next owner
        // must show "b" at once, and "a" one tick later despite the cooldown of 1000.
        Instance.Cut("b", Loop);
        Assert.Equal("|a|", Trace(3));
        // The first owner is switched off before the next is switched on, so that its instance is
        // free to be taken over.
        Loop.ActiveGameObject(Owner, false);
        Loop.ActiveGameObject(next, true);
        Assert.Equal("b|a|", Trace(3));
    }

    [Fact]
    public void A_variable_can_supply_another_sub_graph_at_each_run()
    {
        var inner = new Var<Graph?>("inner", new Script("A", Ok("a")).Asset);
        Start(Repeat(new(() => new BTNestedGraphNode { subGraphParameter = (BBParameter1<Graph?>)inner })));
        Assert.Equal("a|a", Trace(2));
        // The variable changes between two runs, and the next run must pick up the new graph.
        SetValue(Owner, inner, new Script("B", Ok("b")).Asset);
        Assert.Equal("b", Trace());
    }

    [Fact]
    public void Two_scripts_on_one_object_share_its_variables()
    {
        Var<int> count = new("count", 5);
        Owner.Run(new("One", Add(count, 1))).Run(new("Ten", Add(count, 10)));
        StartGraphs();
        Tick();
        // Both scripts add to the same variable in one tick: 5 + 1 + 10 = 16. Separate copies
        // would give 6 or 15.
        Assert.Equal(16, ValueOf(Owner, count));
    }

    /// <summary>
    /// The first three rows spoil the text, the graph type and a connection, which then leads back
    /// to its own source. The last row still reads, but fails when the graph is initialised.
    /// </summary>
    [Theory]
    [InlineData("\"nodes\":[", "\"nodes\":[{", "could not be read")]
    [InlineData("Trellwork.BehaviourTrees.BehaviourTree", "Trellwork.StateMachines.FSM", "could not be read")]
    [InlineData("\"_targetNode\":{\"$ref\":\"1\"}", "\"_targetNode\":{\"$ref\":\"0\"}", "could not be read")]
    [InlineData("\"Sequencer_Simple\"", "\"CutDecorator\"", "could not be initialised")]
    public void A_damaged_graph_is_named_and_the_rest_of_the_level_starts(string part, string damage, string error)
    {
        var damaged = new Script("Damaged", Sequence(Ok("never")));
        // Replace does nothing when the text is absent, so this makes sure that the damage really
        // takes place.
        Assert.Contains(part, damaged.Asset._serializedGraph);
        damaged.Asset._serializedGraph = damaged.Asset._serializedGraph.Replace(part, damage);
        var victim = new SceneObject("Victim").Run(damaged);
        // The pools also ask for two instances of a graph that does not exist, which must not stop
        // the level either.
        Pool.GetPoolData<GraphPoolData>().data.AddRange([.. GraphShelf.PoolsFor([victim]).data, new("graphs/Absent", 2)]);
        Start(Ok("a"));
        Assert.Equal("a", Trace());
        Assert.Null(victim.Get<GraphOwner>()!.graph);
        Assert.Single(TakeLogged(), message => message.Contains("Damaged " + error));
    }

    [Fact]
    public void A_damaged_blackboard_is_named_and_the_level_still_loads()
    {
        // The stored variables are cut off in the middle, and the error must name the object that
        // holds them.
        Owner.Run(new("Sound", Ok("a"))).Get<Blackboard>()!._serializedBlackboard = "{\"_variables\":";
        StartLoop(typeof(GraphSystem));
        AssertLogged("blackboard of Agent");
    }

    /// <summary>
    /// Takes its own owner out of the loop from inside the tree's update, so the stop arrives while
    /// the tree is still executing.
    /// </summary>
    public sealed class LeaveLoop : InstantAction
    {
        protected override void Perform(GameLoop gameLoop) => gameLoop.RemoveFromGameLoop(ownerObject);
    }
}
