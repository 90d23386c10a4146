/*
 * Checks how blackboard variables are found, written, watched and stored. Each test has its own
 * store with a parent behind it, and a parameter finds its variable once name and bb are set; from
 * then on, writes to the variable reach the parameter and its handlers. Tasks use such parameters
 * through Execute and Holds. The last tests turn to Blackboard components, which rebuild variables
 * from JSON, inherit them from an asset or load them from Preferences.
 */
using Quintar.Graphs;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;

namespace Quintar.Tests.Graphs;

public sealed class BlackboardTests : GraphTest
{
    readonly BlackboardSource store = new() { parent = new BlackboardSource() };

    BBParameter1<T> Bound<T>(string name) => new() { name = name, bb = store };

    [Fact]
    public void A_variable_hides_its_parents_only_when_its_type_fits_and_a_failed_write_gives_nothing()
    {
        var (own, inherited) = (store.AddVariable("speed", Vector3.One), store.parent!.AddVariable("speed", 2f));
        Assert.Same(inherited, store.GetVariable("speed", typeof(float)));
        // Types need not be equal to fit: the Vector3 is found for a Vector2, while a request for
        // float passes it over and reaches the parent's variable.
        Assert.Same(own, store.GetVariable("speed", typeof(Vector2)));
        Assert.Null(store.SetVariableValue("speed", "fast"));
        Assert.Equal(Vector3.One, own.value);
        own.onValueChanged += _ => throw new InvalidOperationException("a listener failed");
        // The listener's exception does not reach the caller; the failed write shows just as null.
        Assert.Null(store.SetVariableValue("speed", Vector3.Zero));
    }

    [Fact]
    public void Writes_reach_a_variable_create_a_dynamic_one_or_are_dropped()
    {
        store.parent!.AddVariable("known", 1);
        foreach (var name in new[] { "known", "_dynamic", "unknown", "" }) Bound<int>(name).value = 7;
        // Each name is read through a new parameter, so a 7 must come from a variable. The write
        // to known went into the parent, as the store holds just _dynamic; unknown was dropped and
        // reads the default 0.
        Assert.Equal([7, 7, 0, 0], new[] { "known", "_dynamic", "unknown", "" }.Select(name => Bound<int>(name).value));
        Assert.Equal(["_dynamic"], store.variables.Keys);
    }

    [Fact]
    public void Only_handlers_from_before_the_binding_hear_the_variable_and_they_hear_it_first()
    {
        var variable = store.AddVariable("n", 1);
        var parameter = new BBParameter1<int> { name = "n" };
        List<(int Given, int Held)> heard = [];
        parameter.onValueChanged += given => heard.Add((given, parameter.value));
        parameter.bb = store;
        parameter.onValueChanged += _ => Assert.Fail();
        variable.value = 2;
        // Binding itself reports the current value as (1, 1). In (2, 1) the handler is given 2
        // while the parameter still holds 1, as it runs before the parameter takes the new value.
        Assert.Equal([(1, 1), (2, 1)], heard);
    }

    [Fact]
    public void A_write_reaches_parameters_and_handlers_in_the_order_they_began_to_listen_until_they_leave()
    {
        var (a, b) = (store.AddVariable("a", 1), store.AddVariable("b", 1));
        List<string> heard = [];
        var early = new BBParameter1<int> { name = "a" };
        early.onValueChanged += _ => heard.Add("early");
        early.bb = store;
        Action<int> late = _ => heard.Add("late");
        a.onValueChanged += _ => heard.Add("handler");
        // Adds late during a write: that write does not reach it, the next one does.
        a.onValueChanged += _ => a.onValueChanged += late;
        var later = Bound<int>("a");
        // Binding early has already called its handler, so the list is emptied before the writes
        // are compared.
        heard.Clear();

        a.value = 5;
        Assert.Equal(["early", "handler"], heard);
        Assert.Equal((5, 5), (early.value, later.value));
        later.name = "b";
        a.value = 6;
        b.value = 7;
        Assert.Equal(["early", "handler", "early", "handler", "late"], heard);
        Assert.Equal((6, 7), (early.value, later.value));
    }

    [Fact]
    public void Boxed_and_reference_handlers_follow_a_parameter_from_one_variable_to_the_next()
    {
        var (a, b) = (store.AddVariable("a", 1), store.AddVariable("b", 1));
        var (boxed, references) = (0, new List<Variable?>());
        var parameter = new BBParameter1<int> { name = "a" };
        parameter.onBoxedValueChanged += () => boxed++;
        parameter.onVariableReferenceChanged += references.Add;
        parameter.bb = store;
        a.value = 2;
        parameter.name = "b";
        a.value = 3;
        b.value = 4;
        // The writes of 2 and 4 count; 3 goes to a variable the parameter has left, and the two
        // bindings show up in references instead.
        Assert.Equal(2, boxed);
        Assert.Equal([a, b], references);
    }

    [Fact]
    public void A_renamed_variable_is_found_by_its_id()
    {
        var variable = store.AddVariable("new", 3);
        // The stored name matches no variable, so the ID alone leads to it.
        var parameter = JSONSerializer.Deserialize<BBParameter1<int>>(0, $$"""{"_name":"old","_targetVariableID":"{{variable.ID}}"}""")!;
        parameter.bb = store;
        Assert.Equal(3, parameter.value);
    }

    [Fact]
    public void Enum_tasks_work_on_enum_variables()
    {
        var mode = store.AddVariable("mode", GameLoopMode.RTC);
        BBObjectParameter Mode() => new(typeof(Enum)) { name = "mode", bb = store };
        var check = new CheckEnumFlag { Variable = Mode(), Flag = GameLoopMode.PAUSE };
        Assert.False(Holds(check));
        Execute(new SetEnumFlag { Variable = Mode(), Flag = GameLoopMode.PAUSE });
        // The flag is added to RTC, not put in its place.
        Assert.Equal(GameLoopMode.RTC | GameLoopMode.PAUSE, mode.value);
        Assert.True(Holds(check));
    }

    [Fact]
    public void A_change_watcher_hears_its_bound_variable_only_while_enabled()
    {
        var variable = store.AddVariable("n", 1);
        var changed = new BBVariableChanged<int> { targetVariable = Bound<int>("n") };
        Assert.False(Holds(changed));
        variable.value = 2;
        // The tuple is evaluated from left to right, and the first check uses up the change, so
        // the second finds none.
        Assert.Equal((true, false), (Holds(changed), Holds(changed)));
        changed.Disable(Loop);
        variable.value = 3;
        Assert.False(Holds(changed));
    }

    [Fact]
    public void Comparing_a_variable_that_is_not_bound_yet_is_just_false()
    {
        // With a name but no bb the comparison yields false instead of throwing; the same check
        // works once bb is set.
        var check = new CheckVariable_Optimized<string> { variable = new() { name = "word" }, value = "open" };
        Assert.False(Holds(check));
        store.AddVariable("word", "open");
        check.variable.bb = store;
        Assert.True(Holds(check));
    }

    [Fact]
    public void Entries_override_the_document_and_a_second_read_changes_nothing()
    {
        SerializationPair Entry(string name, int value, bool deleted = false) => new()
        {
            variableName = name, deleted = deleted,
            _json = JSONSerializer.Serialize(typeof(Variable), new Variable1<int> { value = value }),
        };
        var (kept, overridden) = (store.AddVariable("kept", 1), store.AddVariable("overridden", 2));
        var blackboard = Agent.Object.Add(new Blackboard
        {
            _serializedBlackboard = JSONSerializer.Serialize(typeof(BlackboardSource), store),
            _serializedVariables = [Entry("overridden", 20), Entry("added", 30), Entry("kept", 10, deleted: true)],
        });
        blackboard.SelfDeserialize();
        blackboard.SelfDeserialize();
        // The deleted entry is skipped, so kept stays 1 instead of becoming 10 or vanishing. The
        // override takes 20 but keeps its ID from the document, and added comes last.
        Assert.Equal([1, 20, 30], blackboard.variables.Values.Select(variable => (int)variable.value!));
        Assert.Equal([kept.ID, overridden.ID], blackboard.variables.Values.Take(2).Select(variable => variable.ID));
    }

    [Fact]
    public void A_stored_asset_blackboard_is_shared_by_its_children()
    {
        var authored = new AssetBlackboard();
        authored.AddVariable("score", 3);
        var shared = (AssetBlackboard)authored.Copy();
        Blackboard Child() => new SceneObject().Add(new Blackboard { _parentBlackboard = shared });
        // Each Child call builds a new blackboard, so the second reads 4 only because the first
        // raised the shared asset's variable, not a copy.
        Child().GetVariable<int>("score")!.value++;
        Assert.Equal(4, Child().GetValue<int>("score"));
    }

    [Fact]
    public void Saved_variables_load_again_but_edited_text_cannot_create_foreign_types()
    {
        var blackboard = Agent.Object.Add<Blackboard>();
        Assert.False(blackboard.Load());
        var spots = blackboard.AddVariable<List<Vector2>>("spots", [new(1, 2)]);
        var anything = blackboard.AddVariable<object>("anything", 5);
        var saved = blackboard.Save();
        (spots.value, anything.value) = ([], 0);
        Assert.True(blackboard.Load());
        Assert.Equal((new Vector2(1, 2), 5), (spots.value.Single(), anything.value));

        // Replace must find this exact text. If it did not, 5 would load again and fail the check
        // below, which wants exactly object and would refuse a StringBuilder as well.
        var edited = saved.Replace("""{"$content":5,"$type":"System.Int32"}""", """{"$type":"System.Text.StringBuilder"}""");
        Preferences.SetString("Agent", edited);
        Assert.True(blackboard.Load());
        Assert.IsType<object>(anything.value);
    }
}
