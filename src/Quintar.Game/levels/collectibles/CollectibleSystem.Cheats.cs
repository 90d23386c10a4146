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

    static GameLoop? RunningLoop => ServiceProvider.GetService<GameLoop>();

    public static void CollectInScene(Collectible? collectible)
    {
        if (RunningLoop is not { } gameLoop) return;
        foreach (var each in collectible is null ? Scenes.FindAll<Collectible>() : [collectible]) Collect(gameLoop, each);
    }

    public static void CollectFact(CollectibleFact? fact)
    {
        foreach (var each in fact is null ? LevelFacts : [fact]) CollectAnywhere(each.collectibleData);
    }

    public static void CollectAnywhere(CollectibleData? entry)
    {
        foreach (var each in entry is null ? AllEntries : [entry])
        {
            CollectInScene(new SceneObject(each.id).Add(new Collectible { id = each.id }));
        }
    }

    public static void CollectAllFacts()
    {
        var levels = ScenePackageManifest.Instance?.GetGamePlayScenePackages() ?? [];
        foreach (var id in levels.SelectMany(level => level.FactsIds)) Saves.Progression.AddCollectible(id, addUnread: true);
        Saves.Write(Saves.Game);
    }

    public sealed record CollectibleFact(CollectibleData collectibleData);
}
