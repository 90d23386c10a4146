namespace Quintar.Engine.Input;

public enum ActionKind { Button, Axis, Vector }

/// <summary>How the actions are bound in one situation of the game. An action that the current map leaves out reads zero.</summary>
public sealed class ActionMap
{
    [Authored] List<BoundAction> actions = [];

    [Authored] public string Name { get; init; } = "";

    public IReadOnlyList<BoundAction> Actions => actions;

    public ActionMap Bind(string action, ActionKind kind, params Binding[] bindings)
    {
        if (Find(action) is not null) throw new ArgumentException($"The map '{Name}' binds '{action}' twice.", nameof(action));
        actions.Add(new BoundAction { Name = action, Kind = kind, Bindings = bindings });
        return this;
    }

    internal BoundAction? Find(string name)
    {
        foreach (var action in actions)
        {
            if (action.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) return action;
        }
        return null;
    }
}

/// <summary>An action's bindings in one map.</summary>
public sealed class BoundAction
{
    [Authored] public string Name { get; init; } = "";
    [Authored] public ActionKind Kind { get; init; }
    [Authored] public Binding[] Bindings { get; init; } = [];

    /// <summary>The binding that is pushed furthest wins.</summary>
    internal Vector2 Read()
    {
        var strongest = Vector2.Zero;
        foreach (var binding in Bindings)
        {
            var value = binding.Read();
            if (value.LengthSquared > strongest.LengthSquared) strongest = value;
        }
        return strongest;
    }
}
