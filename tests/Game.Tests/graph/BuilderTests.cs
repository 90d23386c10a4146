/*
 * Checks what the authoring layer makes of scripts put on scene objects. A table pairs a piece of
 * each expected error text with the faulty setup that causes it, and one theory runs them all,
 * each against a fresh library and guard. A separate fact follows a template through baking and
 * cloning to the values in the clone's blackboard.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.World;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Graphs;

public sealed class BuilderTests : EngineTest
{
    static readonly Var<int> Count = new("count");
    static readonly Var<SceneObject> Post = Given<SceneObject>("post");

    /// <summary>
    /// The key is the text the error must contain and the value builds the mistake. Indexer entries
    /// overwrite, so a second mistake under the same text would silently replace the first.
    /// </summary>
    static readonly Dictionary<string, Action<SceneObject>> Mistakes = new()
    {
        ["graph \"Bad\", at SEQUENCER_SIMPLE > 2. Action_Single: SetInt.valueB is not set"] =
            guard => guard.Run(new("Bad", Sequence(Idle(), new SetInt { valueA = Count }))),
        ["graph \"Bad\", at Waiting: CheckBoolean.valueA names the unknown variable \"ready\""] =
            guard =>
                guard.Run(new("Bad", new Machine(State("Waiting")
                    .To(State("Done"), new CheckBoolean { valueA = new() { name = "ready" } })))),
        ["ListIsEmpty.targetList takes IList, not Integer"] = guard => guard.Run(new("Bad", new ListIsEmpty { targetList = Count })),
        ["the variable \"count\" (Float) is also used as \"count\" (Integer)"] =
            guard => guard.Run(new("Bad", Sequence(new Script("Inner", Add(Count, 1)), Set(new Var<float>("count"), 1f)))),
        ["another branch has the cut id \"x\""] = guard => guard.Run(new("Bad", Select(Cuttable("x", Idle()), Cuttable("x", Idle())))),
        ["Inner has no local variable \"n\""] = guard => guard.Run(new("Bad", Sub(new("Inner", Idle()), Local<int>("n").From(1)))),
        ["two different scripts are named \"Twin\""] = guard => guard.Run(new("Twin", Idle())).Run(new("Twin", Fail())),
        ["graphs/Pointing"] = guard => guard.Run(new("Pointing", Activate(guard))),
        ["Guard: none of its scripts uses the variable \"count\""] = guard => guard.Run(new("Idle", Idle()), Count.Is(1)),
        ["Guard: its scripts need a value for \"post\" (SceneObject), \"own Vision\""] =
            guard => guard.Run(new("Needy", Sequence(Activate(Post), Sees("eyes")))),
    };

    public static TheoryData<string> Errors => [.. Mistakes.Keys];

    [Theory, MemberData(nameof(Errors))]
    public void Mistakes_fail_the_build_by_name(string error)
    {
        var library = new ContentLibrary();
        var guard = library.Scene("Yard").Place("Guard");
        // The mistake and the compile share one delegate because a fault may surface while the
        // guard is being set up or only when the library is compiled.
        Assert.Contains(error, Assert.Throws<ContentException>(() =>
        {
            Mistakes[error](guard);
            library.Compile();
        }).Message);
    }

    [Fact]
    public void A_clone_of_a_template_points_at_its_own_parts_and_takes_values_of_its_own()
    {
        var template = SceneBuilding.Loose("Guard");
        // Post is bound to the template's own child, so the final comparison fails if the clone
        // still points there. Vision is added only after the script that looks for it.
        template.Run(new("Guard", Sequence(Activate(Post), Add(Count, 1), Sees("eyes"))), Post.Is(template.Child("Lamp")));
        template.Add<Vision>();
        var clone = template.Baked().Clone().Give(Count.Is(4));
        var blackboard = clone.Get<Blackboard>()!;
        // The stored variables are read in here, before GetValue is asked for them.
        blackboard.SelfDeserialize();
        Assert.Equal(
            (clone.Transform.Children[0].Object, clone.Get<Vision>(), 4),
            (blackboard.GetValue<SceneObject>("post"), blackboard.GetValue<Vision>("own Vision"), blackboard.GetValue<int>("count")));
    }
}
