namespace Quintar.Loop;

// Each carries either an axis value or a tap. Only an axis that is all the way over counts as a direction.

public record struct LadderInteractCommand(float direction, bool isTap) : ICommand, IDirectionProvider
{
    public readonly bool IsPositive() => FullAxis.IsOver(direction);
    public readonly bool IsNegative() => FullAxis.IsOver(-direction);
    public readonly bool IsTap() => isTap;
}

public record struct LayerGateInteractCommand(float direction, bool isTap) : ICommand, IDirectionProvider
{
    public readonly bool IsPositive() => FullAxis.IsOver(direction);
    public readonly bool IsNegative() => FullAxis.IsOver(-direction);
    public readonly bool IsTap() => isTap;
}

/// <summary>Input for a crank.</summary>
public record struct CircularInteractCommand(float direction, bool isTap) : ICommand, IDirectionProvider
{
    public readonly bool IsPositive() => FullAxis.IsOver(direction);
    public readonly bool IsNegative() => FullAxis.IsOver(-direction);
    public readonly bool IsTap() => isTap;
}

file static class FullAxis
{
    public static bool IsOver(float axis) => axis is > 0.9f and < 1.1f;
}
