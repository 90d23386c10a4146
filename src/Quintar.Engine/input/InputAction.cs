namespace Quintar.Engine.Input;

/// <summary>Something the player can do, such as "Move". It reads whatever the current map binds to its name.</summary>
public sealed class InputAction
{
    readonly InputActions asset;

    // The binding that the current map gives the action, found again once the map changes or binds more.
    ActionMap? boundIn;
    int boundCount;
    BoundAction? bound;

    internal InputAction(InputActions asset, BoundAction declaration) =>
        (this.asset, Name, Kind) = (asset, declaration.Name, declaration.Kind);

    public string Name { get; }

    public ActionKind Kind { get; }

    public bool IsPressed => ReadVector().LengthSquared >= 0.25f;

    public float ReadFloat() => ReadVector().x;

    public Vector2 ReadVector()
    {
        if (asset.CurrentMap is not { } map) return Vector2.Zero;
        if (map != boundIn || map.Actions.Count != boundCount) (bound, boundIn, boundCount) = (map.Find(Name), map, map.Actions.Count);
        return bound?.Read() ?? Vector2.Zero;
    }

    public override string ToString() => Name;
}
