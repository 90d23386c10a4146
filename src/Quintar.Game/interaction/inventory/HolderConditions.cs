/*
 * Answers a graph's question about who holds an inventory from a stored verdict. Initialize
 * subscribes Judge to changes of the target variable, Judge asks the subclass's Matches, and
 * OnCheck merely returns the result.
 */
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Judges an inventory's holder by its tag, when the inventory is written to its variable and at no other time.</summary>
public abstract class InventoryHolderCondition : ConditionTask, IInitializable
{
    public BBParameter1<InventoryBuffer> target = new();
    bool _accessed;

    public void Initialize(GameLoop gameLoop)
    {
        target.onValueChanged += Judge;
        // The event reports only later writes, so the value already present is judged here.
        Judge(target.value);
    }

    protected abstract bool Matches(GameObjectTag holder);

    protected sealed override bool OnCheck(GameLoop gameLoop) => _accessed;

    void Judge(InventoryBuffer? inventory)
    {
        // A null inventory leaves the previous verdict standing, while a holder without a tag
        // makes it false.
        if (inventory is not null) _accessed = inventory.holder.Get<GameObjectTag>() is { } tag && Matches(tag);
    }
}

public sealed class InventoryBufferHolderHasTagName : InventoryHolderCondition
{
    public BBParameter1<string> tagName = new();

    protected override bool Matches(GameObjectTag holder) => holder.tagName == tagName.value;
}

public sealed class InventoryBufferHolderHasMinimumTagsType<T> : InventoryHolderCondition where T : Enum
{
    public BBParameter1<List<T>> tagTypes = new();

    protected override bool Matches(GameObjectTag holder) => holder.HasMinimumTags<T>(tagTypes.value);
}
