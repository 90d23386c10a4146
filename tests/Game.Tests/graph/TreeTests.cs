/*
 * Runs small behaviour trees on a test owner and compares the journal that their probes leave with
 * a short trace. A letter marks a start, a full stop an end in a later tick, an exclamation mark
 * an interruption, and a bar the passage to the next tick. Tests of running trees start a script,
 * tick it, perhaps cut or restore a part, and read variables or the journal, which keeps what
 * earlier ticks wrote until it is taken. The last two tests build a BehaviourTree by hand and
 * check its root and its connections.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.World;
using Trellwork.BehaviourTrees;
using Trellwork.Tasks.Actions;
using static Quintar.Authoring.Behave;
using Monitor = Trellwork.BehaviourTrees.Monitor;
using Parallel = Trellwork.BehaviourTrees.Parallel;

namespace Quintar.Tests.Graphs;

public sealed class TreeTests : ScriptTest
{
    /// <summary>
    /// Static initialisers run from top to bottom, and Cases hands Flag to IsTrue while it is being
    /// built, so this field has to stay above it.
    /// </summary>
    static readonly Var<bool> Flag = new("flag");
    /// <summary>
    /// The sign does not count when the switch loops its index: 4 leaves 1 over three children,
    /// which is "b", whereas a floored remainder of -4 would be 2 and give "c".
    /// </summary>
    static readonly Var<int> Number = new("number", -4);
    static readonly Var<DoorState> Door = new("door", DoorState.OPENING);

    // Each tree is followed by "won" or "lost", and "flag" turns true in its second tick.
    static readonly Dictionary<string, (Tree Tree, string Trace)> Cases = new()
    {
        ["a sequence resumes at its running child"] = (Sequence(Ok("a"), Ok("b", 1), No("c"), Ok("d")), "a b|b. c lost"),
        ["a selector goes on after a late failure"] = (Select(No("a", 1), Ok("b"), Ok("c")), "a|a. b won"),
        ["a simple selector sticks to its choice"] = (new(() => new Selector_Simple(), No("a", 1), Ok("b")), "a|a. lost"),
        ["an earlier option takes over"] = (Prefer(If(IsTrue(Flag), Ok("a")), Long("b")), "b|a b! won"),
        ["a dynamic sequence checks again"] = (new(() => new Sequencer_Dynamic(), Not(IsTrue(Flag)), Long("a")), "a|a! lost"),
        ["a parallel runs every child, even once decided"] = (AllOf(No("a"), Long("b")), "a b b! lost"),
        ["a parallel waits for all"] = (AllOf(Ok("a"), Ok("b", 1)), "a b|b. won"),
        ["a repeating parallel restarts"] = (new(() => new Parallel { dynamic = true }, Ok("a"), Ok("b", 1)), "a b|a b. won"),
        ["a race skips the children after the winner"] = (Race(Long("a"), Ok("b"), Ok("c")), "a b a! won"),
        ["one failure restarts all that must succeed"] = (
            new(() => new ParallelDecorator_AllToStatus { policy = ParallelDecorator_AllToStatus.ParallelPolicy.Success },
                Ok("a"), IsTrue(Flag)),
            "a|a won"),
        ["a repeat counts its runs"] = (Repeat(3, Ok("a")), "a|a|a won"),
        ["a step sequencer moves on at each reset"] = (Repeat(3, new(() => new StepIterator(), Ok("a"), Ok("b"))), "a|b|a won"),
        ["a flip selector sends the winner back"] = (Repeat(3, new(() => new FlipSelector(), Ok("a"), Ok("b"))), "a|b|a won"),
        ["a pick tries another after a failure"] = (Pick((1000, No("a")), (0.001f, Ok("b"))), "a|b won"),
        ["a switch loops its index"] = (new(() => new Switch { intCase = Number }, Ok("a"), Ok("b"), Ok("c")), "b won"),
        ["a switch follows an enum variable"] = (
            new(() => new Switch { selectionMode = Switch.CaseSelectionMode.EnumBased, enumCase = Door }, Ok("a"), Ok("b"), Ok("c")),
            "c won"),
        ["if asks once"] = (If(Not(IsTrue(Flag)), Ok("a", 2), Ok("b")), "a||a. won"),
        ["while keeps asking"] = (While(Not(IsTrue(Flag)), Long("a")), "a|a! lost"),
        ["run-until does not ask at first"] = (RunUntil(Chance(1f), Long("a")), "a|a! won"),
        ["restart-when starts over"] = (Race(RestartWhen(IsTrue(Flag), Long("a")), Wait(1)), "a|a! a a! won"),
        ["a cooldown fails at tick 0 and after a success"] = (Repeat(5, Cooldown(2, Ok("a"))), "|a|||a won"),
        ["a monitor runs its action to the end"] = (new(() => new Monitor { task = Ok("m", 1) }, No("a")), "a m|m. lost"),
        ["an optional failure does not count"] = (Sequence(new Tree(() => new Optional(), No("a")), Invert(No("b"))), "a b won"),
        ["a switched-off action is passed over"] = (Do(new Probe { id = "a", isUserEnabled = false }, Ok("b")), "b won"),
        ["a parallel list interrupts the rest on failure"] = (Together(Long("a"), No("b", 1), Ok("c")), "a b c|b. a! lost"),
        ["a sub-tree ends with its result"] = (new Script("Inner", Sequence(Ok("a", 1), No("b"))), "a|a. b lost"),
        ["a forced finish fails only the sub-tree"] = (
            new Script("Inner", AllOf(Long("a"), Do(Wait(1), new ForceFinishGraph { finishStatus = CompactStatus.Failure }))), "a|a! lost"),
        ["a sub-tree from an empty variable takes no part"] = (
            new(() => new BTNestedGraphNode { subGraphParameter = (BBParameter1<Graph?>)new Var<Graph?>("inner") }), "won"),
    };

    /// <summary>
    /// A case added under a name already in use replaces the earlier one without an error, because
    /// the table is filled through its indexer.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory, MemberData(nameof(Names))]
    public void Nodes_run_in_their_order(string name)
    {
        var (tree, trace) = Cases[name];
        // The opening decision may already ask for the flag, so it has to be known before the
        // start.
        Owner.Remember(Flag.Is(false));
        // Success passes on to "won" and failure drops to "lost", so the result shows in the
        // trace. A tree that takes no part also lets the sequence go on, hence "won" for the empty
        // sub-tree.
        Start(Select(Sequence(tree, Ok("won")), Ok("lost")));
        var first = Trace();
        SetValue(Owner, Flag, true);
        // The first tick is traced before the flag turns, and six more follow behind a bar. Ticks
        // after the end add only bars, which are trimmed. The cooldown case takes five ticks:
        // refused at 0, "a" at 1, refused at 2 and 3, "a" at 4.
        Assert.Equal(trace, $"{first}|{Trace(6)}".TrimEnd('|'));
        Assert.False(Owner.Get<GraphOwner>()!.isRunning);
    }

    [Fact]
    public void An_owner_decides_at_the_rate_of_its_graph()
    {
        Start(new Script("Slow", Repeat(Ok("a"))) { Rate = 3 });
        Tick(4);
        TakeJournal();
        // Twelve ticks hold three decisions, one in every four, and the endless repeat runs "a"
        // once in each.
        Assert.Equal(3, Trace(12).Count(letter => letter == 'a'));
    }

    [Fact]
    public void For_each_visits_a_typed_list_in_one_decision()
    {
        Var<int> element = new("element"), sum = new("sum");
        // One tick must take the sum through 1 and 3 to 7, so the loop may not pause between
        // elements.
        Start(ForEach(new Var<List<int>>("list", [1, 2, 4]), element, Add(sum, element)));
        Tick();
        Assert.Equal(7, ValueOf(Owner, sum));
    }

    [Fact]
    public void Mapped_variables_go_into_a_sub_graph_and_come_back()
    {
        var inner = Local<int>("inner");
        Var<int> result = new("result");
        // Number brings -4 in, the inner graph makes it 6, and the way back puts that into the
        // owner's own variable.
        Start(Sub(new("AddTen", Add(inner, 10)), inner.From(Number), inner.Into(result)));
        Tick();
        Assert.Equal(6, ValueOf(Owner, result));
    }

    public static TheoryData<Type> Ordered => [typeof(Sequencer), typeof(Sequencer_Simple), typeof(Sequencer_Dynamic), typeof(Parallel)];

    [Theory, MemberData(nameof(Ordered))]
    public void Cutting_and_restoring_earlier_children_keeps_the_running_one(Type composite)
    {
        Start(new Tree(() => composite.CreateClosed<BTNode>(), Cuttable("a", Succeed()), Cuttable("b", Succeed()), Ok("c", 3), Ok("d", 9)));
        Tick();
        Instance.Cut("a", Loop);
        Instance.Cut("b", Loop);
        Tick();
        Instance.UnCut("b");
        Instance.UnCut("a");
        // "c" starts in tick 1 and needs three more, so it ends in tick 4. With the journal
        // emptied after tick 2, that reads "|c."; a restarted "c" would show its bare letter and
        // end later.
        TakeJournal();
        // Only the beginning is compared, because a sequence starts "d" after "c" while a parallel
        // has it running already.
        Assert.StartsWith("|c.", Trace(2));
        // "b" was restored before "a", yet both must stand in their first order again.
        Assert.Equal(["a", "b"], Instance.primeNode!.GetChildNodes().Take(2).Select(child => ((CutDecorator)child.GetParentNodes()[0]).id));
    }

    [Theory]
    [InlineData(typeof(Selector_Simple))]
    [InlineData(typeof(Selector_Dynamic))]
    [InlineData(typeof(Selector))]
    public void Cutting_the_running_child_interrupts_it_and_the_next_takes_over(Type selector)
    {
        Start(new Tree(() => selector.CreateClosed<BTNode>(), Cuttable("a", Long("a")), Long("b")));
        Tick();
        Instance.Cut("a", Loop);
        // The journal was not taken after the first tick, so its "a" still leads, without a bar,
        // since bars come only between the ticks of one Trace call.
        Assert.Equal("a a! b", Trace());
    }

    [Fact]
    public void A_pick_keeps_its_weights_in_step_with_cuts()
    {
        // With weights of 0 and 1 the opening draw falls on "b".
        Start(Pick((0f, Cuttable("a", Ok("a"))), (1f, Ok("b", 3))));
        Tick();
        Instance.Cut("a", Loop);
        Assert.Equal("b|", Trace(2));
        Instance.UnCutAll();
        // Restoring and cutting with no tick between must not disturb "b", which still ends three
        // ticks after it began.
        Instance.Cut("a", Loop);
        Assert.Equal("b.", Trace());
    }

    [Fact]
    public void A_sub_graph_that_starts_later_carries_its_parents_cuts()
    {
        Start(Sequence(Wait(1), new Script("Inner", Select(Cuttable("jump", Ok("jump")), Ok("walk")))));
        // Nothing has ticked yet, so the inner script has not started and must take over this cut
        // when it does.
        Instance.Cut("jump", Loop);
        Assert.Equal("|walk", Trace(2));
    }

    [Fact]
    public void The_root_follows_the_nodes_as_they_are_reordered_and_removed()
    {
        var tree = new BehaviourTree();
        var (first, second) = (tree.AddNode<Sequencer_Simple>(), tree.AddNode<Selector>());
        // The first node added becomes the root by itself. Removing a root chosen later hands the
        // place to the node that is left, until none remains.
        Assert.Same(first, tree.primeNode);
        tree.primeNode = second;
        Assert.Same(second, tree.primeNode);
        tree.RemoveNode(second, Loop);
        Assert.Same(first, tree.primeNode);
        tree.RemoveNode(first, Loop);
        Assert.Null(tree.primeNode);
    }

    [Fact]
    public void A_removed_connection_tells_both_ends_while_both_still_hold_it()
    {
        StartGraphs();
        var tree = new BehaviourTree();
        var (parent, child) = (tree.AddNode<Sequencer_Simple>(), tree.AddNode(new Listener()));
        var connection = tree.ConnectNodes(parent, child)!;
        tree.RemoveConnection(connection, Loop);
        // A single true means that the child was told once, while the parent still listed the
        // connection.
        Assert.Equal([true], child.HeldBySource);
        Assert.Empty(parent.outConnections);
    }

    sealed class Listener : BTNode
    {
        public List<bool> HeldBySource { get; } = [];

        /// <summary>
        /// Reading the child's own list by index checks its end too: had the connection already
        /// left it, the index would be out of range.
        /// </summary>
        public override void OnParentDisconnected(int index) =>
            HeldBySource.Add(inConnections[index].sourceNode.outConnections.Contains(inConnections[index]));
    }
}
