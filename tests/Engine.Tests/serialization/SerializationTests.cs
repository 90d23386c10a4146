/*
 * Checks that a scene written as JSON and loaded again, or an object cloned in memory, keeps its
 * authored data, and that damaged or unstorable data is refused with a message that gives the
 * place. The tests fill a Machine in the draft scene, and RoundTrip writes that scene, lets a test
 * edit the text, mounts it and loads it as "level". Cog carries a reference, Tally converts itself
 * through its store hooks, and Machine records in History the order in which its own hooks and
 * calls ran.
 */
using System.Text;

namespace Quintar.Tests.Serialization;

public sealed class SerializationTests : EngineTest
{
    readonly Scene draft = new("draft");

    public interface IPart;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Authored_data_survives_storing_and_cloning_with_inner_references_remapped(bool stored)
    {
        var machine = new SceneObject("machine", draft).Add<Machine<Mode>>();
        var lamp = new SceneObject("lamp", machine.Transform) { Tag = "Light", Layer = 4 };
        lamp.SetActive(false);
        lamp.Transform.LocalPosition = (1, 2, 3);
        (machine.Value, machine.Limit, machine.NotAuthored) = (Mode.Fast, float.PositiveInfinity, 7);
        // The list is declared by interface, so each element's own type has to be kept with it;
        // the mix covers a class, a boxed struct and a null.
        machine.Parts = [new Cog { Neighbour = lamp.Transform }, new Tally { Working = 21 }, null];
        machine.Anything = Mode.Fast;
        machine.Tallies = [new() { Working = 3 }];
        machine.Started.Calls(lamp.SetActive, true);
        // Hear has two overloads and the int event selects Hear(int), so the copy must find that
        // one again by more than its name.
        machine.Started.Passes(machine.Hear);

        var copy = (stored ? RoundTrip().Roots[0] : machine.Object.Clone()).Get<Machine<Mode>>()!;
        var copiedLamp = copy.Transform.Find("lamp")!;
        Assert.Equal((Mode.Fast, float.PositiveInfinity, 0, Mode.Fast), (copy.Value, copy.Limit, copy.NotAuthored, copy.Anything));
        Assert.Equal(("Light", 4, new Vector3(1, 2, 3)), (copiedLamp.Object.Tag, copiedLamp.Object.Layer, copiedLamp.LocalPosition));
        Assert.Same(copiedLamp, ((Cog)copy.Parts[0]!).Neighbour);
        Assert.Equal(21, ((Tally)copy.Parts[1]!).Working);
        // The sum of 3 shows that the tallies had run their own AfterLoad before the machine ran
        // its, and OnCreated comes last. The source's History is not carried over, or the text
        // would start with its ", created".
        Assert.Equal("loaded with 3, created", copy.History);

        Assert.False(copiedLamp.Object.ActiveSelf);
        copy.Started.Invoke(5);
        // The copy's event switches on the copy's lamp and leaves the source's lamp off, so the
        // call's target was remapped along with the other references.
        Assert.Equal((true, false), (copiedLamp.Object.ActiveSelf, lamp.ActiveSelf));
        Assert.EndsWith("heard int 5", copy.History);
        copiedLamp.Object.DestroyNow();
        // The first call's target is now destroyed, yet the second call still has to be made.
        copy.Started.Invoke(6);
        Assert.EndsWith("heard int 6", copy.History);
    }

    [Fact]
    public void Omitted_fields_keep_their_initial_values_and_former_names_are_read()
    {
        new SceneObject("machine", draft).Add<Machine<int>>().Value = 12;
        // Renaming the key in the text imitates a document written under the former name, which
        // FormerName on Value then accepts.
        var copy = RoundTrip(text => text.Replace("\"Value\"", "\"Setting\"")).Roots[0].Get<Machine<int>>()!;
        Assert.Equal((12, 1f), (copy.Value, copy.Limit));
    }

    [Theory]
    [InlineData("Quintar.Tests.Serialization.SerializationTests+Cog", "System.IO.MemoryStream", "MemoryStream")]
    [InlineData("SerializationTests+Cog", "SerializationTests+Mode", "not a known kind of IPart")]
    [InlineData("\"#1\"", "\"#99\"", "Parts: Neighbour: the reference \"#99\"")]
    [InlineData("\"Parts\":[", "\"Parts\":3,\"x\":[", "Parts")]
    [InlineData("}]", "", "level")]
    public void A_damaged_document_fails_its_load_with_one_line_that_says_where(string good, string bad, string complaint)
    {
        var machine = new SceneObject("machine", draft).Add<Machine<int>>();
        machine.Parts = [new Cog { Neighbour = machine.Transform }];
        // Each row must match the written text exactly: a replacement that finds nothing leaves a
        // sound document, which loads and fails this assertion.
        Assert.Null(RoundTrip(text => text.Replace(good, bad)));
        AssertLogged(complaint);
        Assert.Empty(Scenes.All);
    }

    [Fact]
    public void Writing_refuses_a_reference_to_an_object_that_is_stored_nowhere()
    {
        new SceneObject("machine", draft).Add<Machine<int>>().Parts = [new Cog { Neighbour = new SceneObject("stray").Transform }];
        // The message leads from the file through the object and its component to the field;
        // Machine`1 is the runtime's name for the generic type.
        Assert.Contains("level: machine (Machine`1): Parts: Neighbour: it refers to stray",
            Assert.Throws<ContentException>(() => RoundTrip()).Message);
    }

    /// <summary>
    /// Returns null when the load fails, despite the non-null return type, and the test of damaged
    /// documents relies on that. A refusal to write is thrown from here instead.
    /// </summary>
    Scene RoundTrip(Func<string, string>? edit = null)
    {
        var pack = new ContentPack();
        pack.Add("level", draft);
        var files = pack.Write();
        if (edit is not null) files["level.json"] = Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(files["level.json"])));
        Assets.Mount(files);
        return Scenes.Load("level").Wait()!;
    }

    enum Mode
    {
        Slow,
        Fast,
    }

    sealed class Cog : IPart
    {
        public Transform? Neighbour;
    }

    struct Tally : IPart, IStoreHooks
    {
        public int Working;
        [Authored] string stored;

        /// <summary>
        /// The stored form is one mark for each unit, so 3 becomes "|||" and AfterLoad gets 3 back
        /// from its length. AfterLoad needs stored to be set, which is the case only once
        /// BeforeStore has run.
        /// </summary>
        public void BeforeStore() => stored = new string('|', Working);
        public void AfterLoad() => Working = stored.Length;
    }

    sealed class Machine<T> : Behaviour, IStoreHooks
    {
        [Authored, FormerName("Setting")] public T? Value;
        [Authored] public List<IPart?> Parts = [];
        [Authored] public Tally[] Tallies = [];
        [Authored] public object? Anything;
        [Authored] public AuthoredEvent<int> Started = new();
        public int NotAuthored;
        public string History = "";

        [Authored] public float Limit { get; set; } = 1f;

        public void Hear(string text) => History += $", heard text {text}";
        public void Hear(int number) => History += $", heard int {number}";
        public void BeforeStore() { }
        public void AfterLoad() => History += $"loaded with {Tallies.Sum(tally => tally.Working)}";

        protected override void OnCreated() => History += ", created";
    }
}
