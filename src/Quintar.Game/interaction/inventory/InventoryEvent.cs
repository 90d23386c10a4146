using Quintar.World;

namespace Quintar.Interaction;

/// <summary>
/// An event of an inventory, heard as a delegate would be: a handler added again is called after the others, taking one off takes
/// it from its last place, and a raise calls those who were there as it began. The conditions on an inventory take their handler
/// off and put it back whenever their graph writes the inventory, at every decision of some; a delegate would make two new lists
/// of handlers each time.
/// </summary>
sealed class InventoryEvent
{
    readonly List<Action<GameLoop, SceneObject, GameObjectTag?>> handlers = [];

    // Those to call, made at the first raise after a change: raises are rare beside changes.
    Action<GameLoop, SceneObject, GameObjectTag?>[]? called;

    public void Add(Action<GameLoop, SceneObject, GameObjectTag?>? handler)
    {
        if (handler is null) return;
        handlers.Add(handler);
        called = null;
    }

    public void Remove(Action<GameLoop, SceneObject, GameObjectTag?>? handler)
    {
        if (handler is null || handlers.LastIndexOf(handler) is not (var index and >= 0)) return;
        handlers.RemoveAt(index);
        called = null;
    }

    public void Raise(GameLoop gameLoop, SceneObject item, GameObjectTag? tag)
    {
        if (handlers.Count == 0) return;
        foreach (var handler in called ??= [.. handlers]) handler(gameLoop, item, tag);
    }
}
