namespace Quintar.Engine.Input;

/// <summary>Something the player can do, such as "Move". It reads whatever the current map binds to its name.</summary>
public sealed class InputAction
{
    readonly InputActions asset;

    internal InputAction(InputActions asset, BoundAction declaration) =>
        (this.asset, Name, Kind) = (asset, declaration.Name, declaration.Kind);

    public string Name { get; }

    public ActionKind Kind { get; }

    public bool IsPressed => ReadVector().LengthSquared >= 0.25f;

    public float ReadFloat() => ReadVector().x;

    public Vector2 ReadVector() => asset.CurrentMap?.Find(Name)?.Read() ?? Vector2.Zero;

    public override string ToString() => Name;
}
