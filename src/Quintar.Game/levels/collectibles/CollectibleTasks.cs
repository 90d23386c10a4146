/*
 * Graph actions that collect for the player and end as soon as they have run. CollectCollectible
 * queues one object's find for CollectibleSystem to record. The level tasks have no object, so
 * they write ids to the progression themselves and send the command with only a tag.
 */
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Levels;

public sealed class CollectCollectible : ActionTask
{
    public BBParameter1<Collectible> collectible = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        CollectibleSystem.Collect(gameLoop, collectible.value);
        EndAction(gameLoop);
    }
}

/// <summary>Collects, the first time it runs, what the level's package lists, and announces each that is new.</summary>
public abstract class CollectFromLevel(CollectibleTag kinds) : ActionTask
{
    /// <summary>
    /// Set only when the loop has a package, so a run without one leaves the task free to collect
    /// later.
    /// </summary>
    bool isCollected;

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (!isCollected && gameLoop.scenePackage is { } level)
        {
            isCollected = true;
            // Both lists are worked out before either is recorded; otherwise an id listed as fact
            // and diary would be announced only as a fact.
            var (facts, diaries) = (NewAmong(level.FactsIds, CollectibleTag.FACT), NewAmong(level.DiariesIds, CollectibleTag.DIARY));
            Collect(gameLoop, facts, CollectibleTag.FACT);
            Collect(gameLoop, diaries, CollectibleTag.DIARY);
        }
        EndAction(gameLoop);
    }

    static void Collect(GameLoop gameLoop, List<string> ids, CollectibleTag kind)
    {
        foreach (var id in ids)
        {
            Saves.Progression.AddCollectible(id, addUnread: true);
            gameLoop.AddCommandToAll(new CollectCollectibleCommand(null, kind));
        }
    }

    /// <summary>
    /// Except also drops repeats: with a already held, the ids a, c, c give just c.
    /// </summary>
    List<string> NewAmong(List<string> ids, CollectibleTag kind) =>
        (kinds & kind) == 0 ? [] : [.. ids.Except(Saves.Progression.GetCollectibles())];
}

public sealed class CollectFactsOfLevel() : CollectFromLevel(CollectibleTag.FACT);

public sealed class CollectDiariesOfLevel() : CollectFromLevel(CollectibleTag.DIARY);

public sealed class CollectFactsAndDiariesOfLevel() : CollectFromLevel(CollectibleTag.FACT | CollectibleTag.DIARY);
