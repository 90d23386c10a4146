/*
 * Gives the debug menu ways to collect things without finding them in play. The object, fact and
 * entry cheats all end in CollectInScene, which queues an ordinary find on the running loop, so
 * the usual announcement and recording follow. CollectAllFacts needs no loop: it writes to the
 * progression itself and saves at once. The selectors supply the choices, headed by a null one
 * that the cheats read as all.
 */
using Quintar.Debugging;

namespace Quintar.Levels;

// What the debug menu offers. Each takes one choice, or null for all of them.
public sealed partial class CollectibleSystem
{
    public const string cheatRoot = "Collectible";

    /// <summary>The entries that can be collected anywhere.</summary>
    public static IEnumerable<CollectibleData> AllEntries => CollectibleDatabase.Instance?.AllData() ?? [];

    /// <summary>The facts of the running level.</summary>
    public static IEnumerable<CollectibleFact> LevelFacts => AllEntries
        .Where(entry => RunningLoop?.scenePackage?.FactsIds.Contains(entry.id) == true)
        .Select(entry => new CollectibleFact(entry));

    /// <summary>
    /// Asked for anew at each use rather than kept, so a cheat acts on the loop that is registered
    /// at that moment.
    /// </summary>
    static GameLoop? RunningLoop => ServiceProvider.GetService<GameLoop>();

    [CheatFunction(cheatRoot)]
    public static void CollectInScene(Collectible? collectible)
    {
        if (RunningLoop is not { } gameLoop) return;
        foreach (var each in collectible is null ? Scenes.FindAll<Collectible>() : [collectible]) Collect(gameLoop, each);
    }

    [CheatFunction(cheatRoot)]
    public static void CollectFact(CollectibleFact? fact)
    {
        foreach (var each in fact is null ? LevelFacts : [fact]) CollectAnywhere(each.collectibleData);
    }

    [CheatFunction(cheatRoot)]
    public static void CollectAnywhere(CollectibleData? entry)
    {
        foreach (var each in entry is null ? AllEntries : [entry])
        {
            // The queue takes a Collectible, not an id, and the level may hold no object for this
            // entry, so one is made to carry the id.
            CollectInScene(new SceneObject(each.id).Add(new Collectible { id = each.id }));
        }
    }

    [CheatFunction(cheatRoot)]
    public static void CollectAllFacts()
    {
        var levels = ScenePackageManifest.Instance?.GetGamePlayScenePackages() ?? [];
        // These ids bypass the loop, so no CollectCollectibleCommand announces them.
        foreach (var id in levels.SelectMany(level => level.FactsIds)) Saves.Progression.AddCollectible(id, addUnread: true);
        Saves.Write(Saves.Game);
    }

    static string LabelOf(CollectibleData entry) => $"{entry.id} - {entry.Name.Text}";

    /// <summary>
    /// Puts the null choice first, so three facts give four rows: ALL, then one for each fact.
    /// </summary>
    static IEnumerable<(string, T?)> AllOrOne<T>(IEnumerable<T> choices, Func<T, string> label) where T : class =>
        choices.Select(choice => (label(choice), (T?)choice)).Prepend(("ALL", null));

    /// <summary>
    /// Pairs with LevelFacts, which does the matching to the running level; the record itself
    /// checks nothing.
    /// </summary>
    public sealed record CollectibleFact(CollectibleData collectibleData);

    public sealed class CollectibleSelector(CallBuilder builder, string name)
        : ValueSelector<Collectible?>(builder, name, AllOrOne(Scenes.FindAll<Collectible>(), collectible => collectible.id));

    public sealed class CollectibleFactSelector(CallBuilder builder, string name)
        : ValueSelector<CollectibleFact?>(builder, name, AllOrOne(LevelFacts, fact => LabelOf(fact.collectibleData)));

    public sealed class CollectibleDataSelector(CallBuilder builder, string name)
        : ValueSelector<CollectibleData?>(builder, name, AllOrOne(AllEntries, LabelOf));
}
