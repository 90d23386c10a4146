/*
 * Checks the order in which state machines enter, update, leave and finish their states. Each
 * table case pairs a machine with the journal its probes should leave, and one theory runs it for
 * six ticks, raising a flag after the first. Two further tests cover a junction that leads to
 * itself and messages sent to a machine that joined the level early or late.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Trellwork.StateMachines;
using Trellwork.Tasks.Actions;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Graphs;

public sealed class MachineTests : ScriptTest
{
    /// <summary>
    /// Both the transitions and the test use this variable. In the stacked case state B sets it
    /// back to false, or A would be left again as soon as it was re-entered.
    /// </summary>
    static readonly Var<bool> Flag = new("flag");

    // Each machine is followed by "won" or "lost", and "flag" turns true in its second tick.
    static readonly Dictionary<string, (Func<Machine> Machine, string Trace)> Cases = new()
    {
        ["a start state that ends at once fails the machine"] = (() => new(State("A", Ok("a"))), "a lost"),
        ["an ended state is left in the next step"] = (() => new(State("A", Ok("a")).To(State("B", Ok("b")))), "a|b won"),
        ["the first transition that is due wins"] = (
            () => new(State("A", Long("a")).To(State("B", Ok("b"))).To(State("C", No("c")), IsTrue(Flag))), "a|a! c lost"),
        ["an uninterrupted state finishes first"] = (
            () => new(State("A", Ok("a", 2)).Uninterrupted().To(State("B", Ok("b")), IsTrue(Flag))), "a||a.|b won"),
        ["a junction is passed within the step"] = (() => new(Junction("J").To(State("A", Ok("a", 1)))), "a|a. won"),
        ["a stacked state is entered again"] = (
            () => new(State("A", Long("a")).To(State("B", Ok("b"), Set(Flag, false)), IsTrue(Flag), FSM.TransitionCallMode.Stacked)),
            "a|a! b a"),
        ["a state entered from any state is updated again in that step"] = (
            () => new Machine(State("A", Long("a"))).FromAny(State("B", Ok("b", 1), Long("c")), IsTrue(Flag)), "a|a! b b. c"),
        ["entry, update and exit lists keep their order"] = (
            () => new(State("A", [Ok("in")], [Ok("up")], [Long("out")]).To(State("B", Ok("b")), IsTrue(Flag))), "in up|out out! b won"),
        ["a nested graph's result picks the transition"] = (
            () =>
                new(State("A", Sequence(No("a", 1))).To(State("B", Ok("b")), Succeeded()).To(State("C", Ok("c")), Failed())), "a|a.|c won"),
        ["leaving a nested state stops its graph"] = (
            () => new(State("A", Sequence(Long("a"))).To(State("B", Ok("b")), IsTrue(Flag))), "a|a! b won"),
        ["a forced finish ends the step and runs the exit list once"] = (
            () => new Machine(State("A", Long("a"))).Whenever(IsTrue(Flag), new ForceFinishGraph(), Ok("late")).OnStop(Ok("exit")),
            "a|a! exit won"),
        ["a forced finish on entry does too"] = (() => new Machine(State("A", new ForceFinishGraph())).OnStop(Ok("exit")), "exit won"),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory, MemberData(nameof(Names))]
    public void States_run_in_their_order(string name)
    {
        var (machine, trace) = Cases[name];
        // The flag is given to the owner in each case, even where the machine does not read it,
        // because the test sets it after the first tick regardless.
        Owner.Remember(Flag.Is(false));
        // The inner sequence reaches "won" only if the machine succeeds; otherwise the selector
        // goes on to "lost". Idle then keeps the tree from finishing, so nothing is added in later
        // ticks.
        Start(Sequence(Select(Sequence(machine(), Ok("won")), Ok("lost")), Idle()));
        // This tick must be traced before the flag is raised, as it shows the machine with the
        // flag still false.
        var first = Trace();
        SetValue(Owner, Flag, true);
        // For the uninterrupted case the first tick gives "a" and the next five "|a.|b won||",
        // which join to "a||a.|b won||". Only the bars at the end are trimmed, so a silent tick in
        // the middle still counts.
        Assert.Equal(trace, $"{first}|{Trace(5)}".TrimEnd('|'));
    }

    [Fact]
    public void A_ring_of_junctions_is_an_error_and_not_the_end_of_the_process()
    {
        var ring = Junction("Ring");
        // Junctions are passed within a single step, so this one would lead to itself without end.
        // The test expects a logged error about the stack.
        Start(new Machine(ring.To(ring)));
        Tick();
        AssertLogged("stack");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_machine_hears_messages_whether_it_was_in_the_level_or_came_later(bool later)
    {
        var script = new Script("Hud", new Machine(State("Shown").To(State("Hidden", Long("hidden")), Told(UIMessage.HIDE))));
        // The loop starts either before the object exists, which is then integrated by hand, or
        // after it has its script.
        if (later) StartGraphs();
        var hud = new SceneObject("Hud").Run(script);
        if (later) Loop.IntegrateInLoop(hud);
        else StartGraphs();
        // The machine gets two ticks to enter Shown before the message is sent.
        Tick(2);
        Loop.AddCommand(hud, new MessageCommand<UIMessage>(null, UIMessage.HIDE));
        Assert.Equal("hidden", Trace());
    }
}
