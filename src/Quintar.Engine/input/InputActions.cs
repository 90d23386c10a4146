/*
 * Holds the maps and hands out one shared InputAction per name, made when it is first looked up.
 * The action reads through CurrentMap, which an InputPlayer sets, so switching maps changes what
 * an action already handed out reads. While CurrentMap is null, actions read zero.
 */
namespace Quintar.Engine.Input;

/// <summary>A set of action maps. Names of maps and of actions ignore case.</summary>
public sealed class InputActions : Asset
{
    [Authored] List<ActionMap> maps = [];

    readonly Dictionary<string, InputAction> actions = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyList<ActionMap> Maps => maps;

    internal ActionMap? CurrentMap { get; set; }

    public InputAction this[string name] => Find(name) ?? throw new KeyNotFoundException($"'{Name}' has no input action named '{name}'.");

    public ActionMap AddMap(string name)
    {
        if (FindMap(name) is not null) throw new ArgumentException($"'{Name}' already has a map named '{name}'.", nameof(name));
        maps.Add(new ActionMap { Name = name });
        return maps[^1];
    }

    public InputAction? Find(string name)
    {
        if (actions.TryGetValue(name, out var action)) return action;
        foreach (var map in maps)
        {
            // The first map that binds the name settles the action's Kind, whatever later maps
            // declare.
            if (map.Find(name) is { } declaration) return actions[name] = new InputAction(this, declaration);
        }
        // A miss is not cached, so a name bound later is still found.
        return null;
    }

    public ActionMap? FindMap(string name)
    {
        foreach (var map in maps)
        {
            if (map.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) return map;
        }
        return null;
    }
}
