using Quintar.World;

namespace Quintar.Levels;

/// <summary>An object in a level that is kept for good once it is picked up.</summary>
public sealed class Collectible : Behaviour
{
    [Authored] public string id = "";
}

public sealed class CollectCollectibleData(Collectible collectible) : IData
{
    [Authored] public Collectible collectible = collectible;
}

/// <summary>Tells the whole level of a find: an object, or without one a fact or letter, as the tag says.</summary>
public record struct CollectCollectibleCommand(Collectible? collected, CollectibleTag tag) : ICommand;

/// <summary>Hides what was found in an earlier visit, and records what is found now. The next save of the progression writes it.</summary>
public sealed partial class CollectibleSystem : ISystem, IProcessingSystem<CollectCollectibleData>, IInitializable
{
    public AbstractProcessingSystem system { get; } = new System_CollectCollectibleData();

    public static void Collect(GameLoop gameLoop, Collectible collectible) => gameLoop.AddData(new CollectCollectibleData(collectible));

    public void Initialize(GameLoop gameLoop)
    {
        foreach (var collectible in Scenes.FindAll<Collectible>())
        {
            if (Saves.Progression.HasCollectible(collectible.id)) collectible.Object.SetActive(false);
        }
    }

    sealed class System_CollectCollectibleData : RecordProcessor<CollectCollectibleData>
    {
        protected override void Take(GameLoop gameLoop, int id, CollectCollectibleData record)
        {
            gameLoop.AddCommandToAll(new CollectCollectibleCommand(record.collectible, CollectibleTag.NONE));
            Saves.Progression.AddCollectible(record.collectible.id, addUnread: true);
        }
    }
}
