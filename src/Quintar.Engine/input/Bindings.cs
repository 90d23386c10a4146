namespace Quintar.Engine.Input;

/// <summary>One way to drive an action. Buttons and axes give their value in x.</summary>
public abstract class Binding
{
    [Authored] public float Scale { get; set; } = 1;

    /// <summary>A button, an axis or a stick; "gamepad/leftStick/y" is one axis of a stick.</summary>
    public static implicit operator Binding(string path) => new ControlBinding { Path = path };

    public static implicit operator Binding(Key key) => Controls.PathOf(key);

    public static implicit operator Binding(MouseButton button) => Controls.PathOf(button);

    /// <summary>1 for the one update in which the key goes down.</summary>
    public static Binding Pressed(Key key) => new EdgeBinding { Path = Controls.PathOf(key) };
    public static Binding Released(Key key) => new EdgeBinding { Path = Controls.PathOf(key), OnRelease = true };

    public static Binding Axis(Binding negative, Binding positive) => new AxisBinding { Negative = negative, Positive = positive };

    public static Binding Stick(Binding? x, Binding? y) => new StickBinding { X = x, Y = y };

    public Binding Times(float scale)
    {
        Scale *= scale;
        return this;
    }

    internal Vector2 Read() => ReadUnscaled() * Scale;

    private protected abstract Vector2 ReadUnscaled();
}

/// <summary>Reads one control.</summary>
public sealed class ControlBinding : Binding
{
    Control? control;
    char axis;

    [Authored] public string Path { get; init; } = "";

    private protected override Vector2 ReadUnscaled()
    {
        var value = (control ??= Resolve()).Value;
        return axis switch { 'x' => new Vector2(value.x, 0), 'y' => new Vector2(value.y, 0), _ => value };
    }

    Control Resolve()
    {
        if (Path.Split('/') is not [_, _, "x" or "y"]) return Controls.At(Path);
        axis = Path[^1];
        return Controls.At(Path[..^2]);
    }
}

/// <summary>Reads the moment at which a button goes down, or up.</summary>
public sealed class EdgeBinding : Binding
{
    [Authored] public string Path { get; init; } = "";
    [Authored] public bool OnRelease { get; init; }

    private Control Control => field ??= Controls.At(Path);

    private protected override Vector2 ReadUnscaled() =>
        new(MathF.Max((Control.Value.x - Control.Previous.x) * (OnRelease ? -1 : 1), 0), 0);
}

/// <summary>Two buttons as an axis.</summary>
public sealed class AxisBinding : Binding
{
    [Authored] public Binding Negative { get; init; } = null!;
    [Authored] public Binding Positive { get; init; } = null!;

    private protected override Vector2 ReadUnscaled() => new(Positive.Read().x - Negative.Read().x, 0);
}

/// <summary>One or two axes as a stick.</summary>
public sealed class StickBinding : Binding
{
    [Authored] public Binding? X { get; init; }
    [Authored] public Binding? Y { get; init; }

    private protected override Vector2 ReadUnscaled() => new(X?.Read().x ?? 0, Y?.Read().x ?? 0);
}
