namespace Quintar.Engine.Input;

/// <summary>A binding that reshapes another, so that keys can do what fingers do.</summary>
public abstract class DerivedBinding : Binding
{
    [Authored] public Binding Source { get; init; } = null!;
}

/// <summary>An axis that is -1 or 1 once its source is past a threshold, and 0 until then.</summary>
public sealed class SteppedBinding : DerivedBinding
{
    [Authored] public float Threshold { get; init; } = 0.5f;

    private protected override Vector2 ReadUnscaled() =>
        Source.Read().x is var x && MathF.Abs(x) > Threshold ? new(MathF.Sign(x), 0) : Vector2.Zero;
}

/// <summary>Scaled while a modifier is held.</summary>
public sealed class ModifiedBinding : DerivedBinding
{
    [Authored] public Binding Modifier { get; init; } = null!;
    [Authored] public float Factor { get; init; } = 1;

    private protected override Vector2 ReadUnscaled() => Source.Read() * (Modifier.Read().x > 0 ? Factor : 1);
}

/// <summary>A stick that reads no more than 1, however far it is dragged.</summary>
public sealed class ClampedBinding : DerivedBinding
{
    private protected override Vector2 ReadUnscaled() => Vector2.ClampLength(Source.Read(), 1f);
}

/// <summary>A stick that its source moves a little at each update. It starts afresh after an update in which it was not read.</summary>
public abstract class SteeredBinding : DerivedBinding
{
    private Vector2 stick;
    private long readAt = long.MinValue;

    private protected sealed override Vector2 ReadUnscaled()
    {
        if (readAt != Controls.Updates) stick = Steer(readAt == Controls.Updates - 1 ? stick : Vector2.Zero, Source.Read());
        readAt = Controls.Updates;
        return stick;
    }

    private protected abstract Vector2 Steer(Vector2 from, Vector2 push);
}

/// <summary>Glides while it is pushed, and stays where it is left.</summary>
public sealed class GlidingBinding : SteeredBinding
{
    [Authored] public float StepPerUpdate { get; init; } = 0.02f;

    private protected override Vector2 Steer(Vector2 from, Vector2 push) =>
        Vector2.Max(Vector2.Min(from + push * StepPerUpdate, Vector2.One), -Vector2.One);
}

/// <summary>Goes round, from the upper right diagonal, while an axis is pushed: clockwise when that is positive.</summary>
public sealed class CirclingBinding : SteeredBinding
{
    [Authored] public float DegreesPerUpdate { get; init; } = 5;

    private protected override Vector2 Steer(Vector2 from, Vector2 push)
    {
        Vector3 handle = (from == Vector2.Zero ? Vector2.One : from).Normalized;
        return push.x == 0 ? Vector2.Zero : Quaternion.AboutZ(-push.x * DegreesPerUpdate) * handle;
    }
}
