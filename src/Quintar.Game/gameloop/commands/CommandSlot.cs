namespace Quintar.Loop;

/// <summary>The commands of one exact type, in order of arrival.</summary>
internal abstract class CommandSlot(Type type)
{
    public Type Type { get; } = type;
    public abstract int Count { get; }

    public static CommandSlot For(Type type) => (CommandSlot)Activator.CreateInstance(typeof(CommandSlot<>).MakeGenericType(type))!;

    /// <summary>The exact type of a command, without boxing one that is a value.</summary>
    public static Type TypeOf<T>(T command) where T : ICommand => typeof(T).IsValueType ? typeof(T) : command.GetType();

    public void Add<T>(T command) where T : ICommand
    {
        if (this is CommandSlot<T> typed) typed.Commands.Add(command);
        else AddBoxed(command);
    }

    public abstract void CopyTo(CommandBuffer buffer, int index);
    public abstract void Clear();

    protected abstract void AddBoxed(ICommand command);
}

/// <summary>Holds its commands by their own type, so that none is boxed.</summary>
internal sealed class CommandSlot<T>() : CommandSlot(typeof(T)) where T : ICommand
{
    public List<T> Commands { get; } = new(1);
    public override int Count => Commands.Count;

    public override void CopyTo(CommandBuffer buffer, int index) => buffer.AddCommand(Commands[index]);
    public override void Clear() => Commands.Clear();

    protected override void AddBoxed(ICommand command) => Commands.Add((T)command);
}
