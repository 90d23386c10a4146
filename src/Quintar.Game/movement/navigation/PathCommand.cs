namespace Quintar.Movement;

public enum PathInstructionType { GO_TO = 0, CLIMB = 1, FALL = 2, INTERACT = 3, LAYER_GATE = 4 }

/// <summary>One step of a path. For any step but a walk, the agent first walks to where it starts.</summary>
public record struct PathInstruction(PathInstructionType type, Vector3 startPosition, Vector3 endPosition, object? targetObject = null)
{
    /// <summary>Positions count as equal within rounding.</summary>
    public readonly bool Equals(PathInstruction other) =>
        type == other.type && startPosition == other.startPosition && endPosition == other.endPosition &&
            targetObject == other.targetObject;

    public override readonly int GetHashCode() => HashCode.Combine(type, targetObject);
}

/// <summary>A path, and how far an agent has followed it. It is reused: entries past the count are left over from a longer path.</summary>
public sealed class PathCommand : ICommand
{
    public List<PathInstruction> instructions = new(10);
    public bool succeed;
    public int instructionCount;

    /// <summary>-1 before the first instruction is taken.</summary>
    public int currentInstructionIndex = -1;

    internal PathInstruction? Current => (uint)currentInstructionIndex < instructionCount ? instructions[currentInstructionIndex] : null;
}

/// <summary>Tells an agent that its path was planned again.</summary>
public record struct UpdatePathCommand(bool updateDestination, bool updatePath) : ICommand;
