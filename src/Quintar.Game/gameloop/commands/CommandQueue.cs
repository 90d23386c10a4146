namespace Quintar.Loop;

/// <summary>The commands sent since the last delivery, in the order in which they were sent.</summary>
internal sealed class CommandQueue
{
    readonly CommandBuffer store = new();

    public List<(SceneObject? Receiver, CommandSlot Slot, int Index)> Entries { get; } = [];

    public void Add<T>(SceneObject? receiver, T command) where T : ICommand
    {
        var slot = store.Store(command);
        Entries.Add((receiver, slot, slot.Count - 1));
    }

    public void Clear()
    {
        if (store.mustBeUpdate) store.Update();
        Entries.Clear();
    }
}
