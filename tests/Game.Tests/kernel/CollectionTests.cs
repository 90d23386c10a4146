/*
 * Checks the custom collections and the wrappers that let dictionaries, enums and types be stored
 * with assets. One test writes a content pack, restarts the engine on it and loads the asset back;
 * the others work on objects in memory. A search for scene objects that fills a list brought by
 * the caller is covered too.
 */
namespace Quintar.Tests.Kernel;

public sealed class CollectionTests : EngineTest
{
    enum Mood { Calm, Cross }

    [Fact]
    public void Two_key_dictionary_is_unchanged_by_a_refused_entry()
    {
        // The second key is computed from the value, here its first letter, so the entry can be
        // found by 1 or by 'a'.
        var words = new BiDictionary<int, char, string>(word => word[0]) { { 1, "apple" } };

        // The first addition clashes on the letter, the second on the number. Each brings one free
        // key, and the lookups below make sure that this key was not left behind.
        Assert.Throws<ArgumentException>(() => words.Add(2, "avocado"));
        Assert.Throws<ArgumentException>(() => words.Add(1, "bean"));

        Assert.False(words.ContainsKey(2));
        Assert.False(words.TryGetValue('b', out string? _));
        Assert.True(words.Remove('a'));
        Assert.Empty(words);
    }

    [Fact]
    public void Dictionaries_enums_and_types_survive_being_stored()
    {
        var pack = new ContentPack();
        // The keys are out of alphabetical order and 9 is no named Mood, so sorting the entries or
        // dropping unknown values would be noticed.
        pack.Add("held", new Holder { moods = { ["b"] = Mood.Cross, ["a"] = (Mood)9 }, type = typeof(Holder) });
        Restart(pack.Write());

        var loaded = Assets.Load<Holder>("held").Wait()!;

        Assert.Equal(["b", "a"], loaded.moods.Keys);
        Assert.Equal([Mood.Cross, (Mood)9], loaded.moods.Values.Select(mood => mood.@enum));
        Assert.Equal(typeof(Holder), loaded.type.type);
    }

    [Theory]
    [InlineData("System.DayOfWeek", DayOfWeek.Monday)]
    [InlineData("System.DateTimeKind", DateTimeKind.Utc)]
    [InlineData("Gone.Away", null)]
    public void Names_that_share_a_stored_hash_resolve_apart(string name, Enum? expected)
    {
        // The stored number is 1 in all cases, which is Monday in one enum and Utc in the other,
        // so the type name has to decide. A name that matches no type gives null for both
        // wrappers.
        var (value, type) = (new SerializableEnum { typeName = name, value = 1 }, new SerializableType { typeName = name });
        value.AfterLoad();
        type.AfterLoad();

        Assert.Equal(expected, value.@enum);
        Assert.Equal(expected?.GetType(), type.type);
    }

    [Fact]
    public void Scene_search_drops_inactive_entries_that_the_caller_brought()
    {
        var (shown, hidden) = (new SceneObject().Add<MovementNoise>(), new SceneObject().Add<MovementNoise>());
        hidden.Object.SetActive(false);
        // The list already holds an inactive entry. The search must remove it as well as add the
        // active one, so the result does not depend on what the caller brought.
        List<MovementNoise> found = [hidden];

        GameObjectExtensions.FindObjectsOfTypeAll(found);

        Assert.Equal([shown], found);
        Assert.Equal([shown, hidden], GameObjectExtensions.FindObjectsOfTypeAll<MovementNoise>(includeInactive: true));
    }

    sealed class Holder : Asset
    {
        [Authored] public SerializableDictionaryValueValue2<string, SerializableEnum> moods = [];
        [Authored] public SerializableType type;
    }
}
