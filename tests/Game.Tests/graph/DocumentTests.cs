/*
 * Pins down the JSON form of graphs and values, and how reading copes with damage. Small tests fix
 * single values, parser errors, type names, log text and the cache by exact comparison. Larger
 * ones damage a serialized graph, first by one chosen replacement and then by seeded random
 * mutation, and check how much still loads and runs. The value table serves both the round trip
 * and the parallel read, so a new row is tested in both.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Trellwork.BehaviourTrees;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Graphs;

public sealed class DocumentTests : ScriptTest
{
    /// <summary>
    /// Each text must match exactly when written and give back an equal value when read. Zero
    /// members are left out of Vector3 and SpeedValuesCommand, but Rect writes yMin even at 0.0 and
    /// stores corners: x 1 with width 2 gives xMax 3. String keys make an object, while int keys
    /// make a list of Key and Value pairs. An int held as object is wrapped with its type name.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { 0.1f, "0.1" },
        { 5f, "5.0" },
        { 1.2345679e-30f, "1.2345679E-30" },
        { 3e38f, "3E+38" },
        { float.NegativeInfinity, "-Infinity" },
        { "é\n\"", "\"\\u00e9\\n\\\"\"" },
        { Status.Running, "2" },
        { new Vector3(1, 0, 2), """{"x":1.0,"z":2.0}""" },
        { new Rect(1, 0, 2, 3), """{"xMin":1.0,"yMin":0.0,"xMax":3.0,"yMax":3.0}""" },
        { new LayerMask(5), """{"value":5}""" },
        { new SpeedValuesCommand(0, 4), """{"runSpeed":4.0}""" },
        { new Dictionary<string, int> { ["a"] = 1 }, """{"a":1}""" },
        { new Dictionary<int, bool> { [1] = true }, """[{"Key":1,"Value":true}]""" },
        { new List<object> { 3 }, """[{"$content":3,"$type":"System.Int32"}]""" },
    };

    [Theory, MemberData(nameof(Forms), DisableDiscoveryEnumeration = true)]
    public void Values_have_their_stored_forms(object value, string text)
    {
        Assert.Equal(text, JSONSerializer.Serialize(value.GetType(), value));
        Assert.Equal(value, JSONSerializer.Deserialize(value.GetType(), 0, text));
    }

    /// <summary>
    /// Each message names the offending text or the kind of error. Keys that differ only in case,
    /// such as "a" and "A", count as duplicates.
    /// </summary>
    [Theory]
    [InlineData("", "No input")]
    [InlineData("?", "invalid token \"?\"")]
    [InlineData("[1x]", "Bad Int64 format with 1x")]
    [InlineData("\"\\q\"", "Invalid escape sequence q")]
    [InlineData("{\"a\":1,\"A\":2}", "duplicate")]
    [InlineData("[[1,", "Unexpected end")]
    public void Bad_text_says_what_is_wrong(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => DocJsonParser.Parse(text)).Message);

    [Fact]
    public void Comments_are_skipped_and_bottomless_nesting_is_refused()
    {
        // Both comment styles are dropped, NaN is kept as a bare word, an empty array stays on one
        // line, and text after the closing brace is ignored.
        var pretty = JSONSerializer.PrettifyJson("{/**/\"a\":[NaN//x\n],\"b\":[]} rest");
        Assert.Equal("{\n    \"a\": [\n        NaN\n    ],\n    \"b\": []\n}", pretty);
        // Nesting this deep must end in an exception that can be caught, because a real stack
        // overflow would end the test process.
        Assert.Throws<FormatException>(() => DocJsonParser.Parse(new string('[', 100_000)));
    }

    [Fact]
    public void A_graph_is_written_under_its_stored_names()
    {
        // The local variable appears twice in the output: the action refers to it by name, and the
        // local blackboard holds its starting value 3. Connections refer to nodes by the $id given
        // in the node list.
        var asset = new Script("Small", Invert(Wait(Local("ticks", 3)))).Asset;
        const string Expected = """
            {"type":"Trellwork.BehaviourTrees.BehaviourTree","nodes":[{"$type":"Trellwork.BehaviourTrees.Inverter","$id":"0"},
            {"action":{"_tickCount":{"_name":"ticks"},"$type":"Trellwork.Tasks.Actions.Wait"},"$type":"ActionNode_Single","$id":"1"}],
            "connections":[{"_sourceNode":{"$ref":"0"},"_targetNode":{"$ref":"1"},"$type":"Trellwork.BehaviourTrees.BTConnection"}],
            "localBlackboard":{"_variables":{"ticks":{"_value":3,"_name":"ticks","_id":"ticks","_isPublic":true,
            "$type":"Trellwork.Framework.Variable`1[[System.Int32, System.Private.CoreLib]]"}}}}
            """;
        // The expected text is broken over lines only for reading, so the breaks are removed
        // before comparing with the single-line output.
        Assert.Equal(Expected.ReplaceLineEndings(""), asset.SerializedGraph);
    }

    [Fact]
    public void Type_names_resolve_by_base_and_through_nested_generics()
    {
        var nested = typeof(Variable1<Dictionary<string, List<Vector2[]>>>);
        Assert.Equal(nested, ReflectionTools.GetType(nested.StoredName()));
        // A short name alone gives null. With a base type it resolves, and the base decides
        // between the action and the condition that are both called Wait.
        Assert.Null(ReflectionTools.GetType("Wait"));
        Assert.Equal(typeof(Trellwork.Tasks.Actions.Wait), ReflectionTools.GetType("Wait", typeof(ActionTask)));
        // The outdated namespace and assembly do not prevent a match: the last part of the name
        // and the base type are enough.
        Assert.Equal(typeof(Trellwork.Tasks.Conditions.Wait), ReflectionTools.GetType("Old.Wait, Gone", typeof(ConditionTask)));
        Assert.Equal("Variable (Float)", typeof(Variable1<float>).FriendlyName());
    }

    [Fact]
    public void All_types_come_by_namespace_then_display_name()
    {
        var types = ReflectionTools.GetAllTypes(true);
        // Comparing neighbours is enough, since ordinal order is transitive. Names are compared
        // only when the namespaces are equal, and equal names are allowed there.
        for (var i = 1; i < types.Length; i++)
        {
            var (before, after) = ((types[i - 1].Namespace, types[i - 1].FriendlyName()), (types[i].Namespace, types[i].FriendlyName()));
            Assert.True(string.CompareOrdinal(before.Namespace, after.Namespace) switch
            {
                0 => string.CompareOrdinal(before.Item2, after.Item2) <= 0,
                var order => order < 0,
            }, $"{before} before {after}");
        }
    }

    [Fact]
    public void A_logged_exception_reads_as_its_message_and_first_stack_line_and_always_reaches_the_log()
    {
        List<string> heard = [];
        // The listener returns true, yet the message must still turn up in TakeLogged at the end.
        Logger.AddListener(message =>
        {
            heard.Add(message.text);
            return true;
        });
        try
        {
            // The exception is really thrown because it has no stack trace until then. This method
            // is its first frame, which is what the second line of the message must name.
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException exception)
        {
            Logger.LogException(exception, LogTag.Execution);
        }
        var lines = Assert.Single(heard).Split('\n');
        Assert.Equal("broken", lines[0]);
        Assert.Contains(nameof(A_logged_exception_reads_as_its_message_and_first_stack_line_and_always_reaches_the_log), lines[1]);
        Assert.Equal(2, lines.Length);
        Assert.Contains("broken", Assert.Single(TakeLogged()));
    }

    // A level's graphs are read on several threads at once: a mapper shared between two reads would hand one's values to the other.
    [Fact]
    public void Documents_read_on_many_threads_at_once_each_get_their_own_values()
    {
        var forms = Forms.Select(row => ((object)row.Data.Item1, row.Data.Item2)).ToArray();
        var read = new object?[256 * forms.Length];
        // Neighbouring indexes read different forms, so a value that leaks between reads shows up
        // as a mismatch. Each iteration writes only its own slot, which needs no lock, and the
        // results are compared after the loop has ended.
        System.Threading.Tasks.Parallel.For(0, read.Length, new() { MaxDegreeOfParallelism = 8 }, i =>
        {
            var (value, text) = forms[i % forms.Length];
            read[i] = JSONSerializer.Deserialize(value.GetType(), 0, text);
        });
        for (var i = 0; i < read.Length; i++) Assert.Equal(forms[i % forms.Length].Item1, read[i]);
    }

    [Fact]
    public void The_cache_neither_confuses_texts_nor_loses_an_earlier_form()
    {
        JSONSerializer.useCache = true;
        // Both reads use key 7 with different texts, so a cache that looked at the key alone would
        // return 1 twice.
        Assert.Equal((1, 2), (JSONSerializer.Deserialize<int>(7, "1"), JSONSerializer.Deserialize<int>(7, "2")));
        // The stored "priorities" must arrive in desires as 0.5 and 2. The second pass repeats the
        // same key and text with the cache on, and must give the same result.
        const string Earlier = """{"priorities":[{"_value":0.5},{"_value":2.0}]}""";
        for (var read = 0; read < 2; read++)
            Assert.Equal([0.5f, 2f], JSONSerializer.Deserialize<PrioritySelector>(8, Earlier)!.desires.Select(d => d.GetCompoundUtility()));
    }

    /// <summary>
    /// The arguments are the text to replace, its replacement, whether the graph still reads, the
    /// nodes and connections left, and a logged text or null. An unknown task type costs its node
    /// and the connection to it, leaving 1 and 0. A reference to a missing id costs only the
    /// connection. An unknown type for the top node, or another graph type, fails the whole read.
    /// </summary>
    [Theory]
    [InlineData("Quintar.Tests.Graphs.Probe", "Gone", true, 1, 0, "abstract type for ActionTask")]
    [InlineData("Trellwork.BehaviourTrees.Inverter", "Gone", false, 0, 0, "SERIALIZATION ERROR: Small")]
    [InlineData("\"$ref\":\"1\"", "\"$ref\":\"9\"", true, 2, 0, "id=9")]
    [InlineData("\"connections\"", "\"Connections\"", true, 2, 1, null)]
    [InlineData("\"id\":\"a\"", "\"id\":[7]", true, 2, 1, null)]
    [InlineData("BehaviourTrees.BehaviourTree", "StateMachines.FSM", false, 0, 0, null)]
    public void Damage_costs_what_holds_it(string part, string damage, bool reads, int nodes, int connections, string? error)
    {
        var graph = (Graph)new Script("Small", Invert(Ok("a"))).Asset.Copy();
        Assert.Equal(reads, graph.Deserialize(0, graph.SerializedGraph.Replace(part, damage), []));
        // The counts are compared only after a successful read, so the zeros in the failing rows
        // are placeholders.
        if (reads) Assert.Equal((nodes, connections), (graph.allNodes.Count, graph.allConnections.Count));
        if (error is not null) Assert.Contains(TakeLogged(), message => message.Contains(error));
    }

    [Fact]
    public void Hundreds_of_mutated_documents_load_and_run_without_taking_the_level_down()
    {
        var waiting = State("Waiting", Wait(1, 3));
        var machine = new Machine(waiting.To(Junction("Turn").To(waiting)));
        var tree = RepeatEach(Cuttable("x", Pick((1, Ok("a")), (2, machine))), If(Equal(Local("n", 1), 1), Ok("b")));
        var sound = new Script("Whole", tree).Asset;
        // The fixed seed repeats the same mutations on each run, which keeps the range asserted
        // below stable.
        var random = new Random(6);
        for (var i = 0; i < 300; i++)
        {
            var (mutant, address) = ((Graph)sound.Copy(), $"graphs/Mutant{i}");
            (mutant.cachedName, mutant._serializedGraph) = (address, Mutate(sound.SerializedGraph, random));
            Assets.Register(address, mutant);
            Pool.GetPoolData<GraphPoolData>().data.Add(new(address, 1));
            var owner = new SceneObject(address);
            // The blackboard is added first, because the initializer runs before the outer Add is
            // called.
            owner.Add(new GraphOwner { graphReference = address, _blackboard = owner.Add<Blackboard>() });
        }
        Start(Long("sound"));
        Assert.Contains("sound", Trace(5));
        // The lower bound shows that many damaged graphs still run, and the upper bound that a
        // good part of the 300 were really broken. The log must then hold some reports.
        Assert.InRange(Scenes.FindAll<GraphOwner>().Count(owner => owner.isRunning), 30, 270);
        Assert.NotEmpty(TakeLogged());
    }

    /// <summary>
    /// Makes one of four kinds of damage with equal chance: cutting off the tail, removing up to 29
    /// characters, replacing one character, or redrawing each digit with a chance of 1 in 12. The
    /// text must not be empty.
    /// </summary>
    static string Mutate(string text, Random random)
    {
        const string Letters = "{}[]\",:.-0123`$ax";
        var at = random.Next(text.Length);
        // The removal is capped at the end of the text: with length 100 and position 95, at most 5
        // characters go.
        return random.Next(4) switch
        {
            0 => text[..at],
            1 => text.Remove(at, Math.Min(random.Next(1, 30), text.Length - at)),
            2 => text.Remove(at, 1).Insert(at, Letters[random.Next(Letters.Length)].ToString()),
            _ =>
                string.Concat(text.Select(letter => char.IsDigit(letter) && random.Next(12) == 0 ? (char)('0' + random.Next(10)) : letter)),
        };
    }
}
