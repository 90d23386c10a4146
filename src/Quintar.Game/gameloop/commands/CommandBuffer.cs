using System.Diagnostics.CodeAnalysis;

namespace Quintar.Loop;

/// <summary>The commands that one decision maker received in this tick. Queries match the exact type.</summary>
public sealed class CommandBuffer
{
    // Slots are emptied, never removed, so a buffer soon stops allocating. It meets few types: a scan beats a map.
    readonly List<CommandSlot> _listCommands = [];

    /// <summary>It holds something to be emptied at the next command stage.</summary>
    public bool mustBeUpdate => Count > 0;

    /// <summary>Delivery passes it by.</summary>
    public bool isLock { get; internal set; }

    public int Count { get; private set; }

    public void AddCommand<T>(T command) where T : ICommand => Store(command);

    public void Update()
    {
        foreach (var slot in _listCommands) slot.Clear();
        Count = 0;
    }

    public bool Contains<T>() where T : ICommand => Held<T>() is not null;

    public bool ExistOtherCommandThan<T>() where T : ICommand => Count > (Held<T>()?.Count ?? 0);

    public bool GetFirst<T>([MaybeNullWhen(false)] out T command) where T : ICommand => Get(0, out command);

    public bool GetLast<T>([MaybeNullWhen(false)] out T command) where T : ICommand => Get(^1, out command);

    /// <summary>Appends to the list.</summary>
    public bool GetAll<T>(List<T> commands) where T : ICommand
    {
        if (Held<T>() is not { } held) return false;
        commands.AddRange(held);
        return true;
    }

    internal CommandSlot Store<T>(T command) where T : ICommand
    {
        var type = CommandSlot.TypeOf(command);
        var slot = Find(type);
        if (slot is null) _listCommands.Add(slot = type == typeof(T) ? new CommandSlot<T>() : CommandSlot.For(type));
        slot.Add(command);
        Count++;
        return slot;
    }

    bool Get<T>(Index index, [MaybeNullWhen(false)] out T command) where T : ICommand
    {
        var held = Held<T>();
        command = held is null ? default : held[index];
        return held is not null;
    }

    List<T>? Held<T>() where T : ICommand => Count > 0 && Find(typeof(T)) is CommandSlot<T> { Count: > 0 } slot ? slot.Commands : null;

    CommandSlot? Find(Type type)
    {
        foreach (var slot in _listCommands)
        {
            if (slot.Type == type) return slot;
        }
        return null;
    }
}
