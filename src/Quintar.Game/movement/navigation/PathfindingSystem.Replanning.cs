namespace Quintar.Movement;

public sealed partial class PathfindingSystem
{
    const float ReplanDistance = 0.5f;

    readonly List<PathInstruction> _freshPath = [];

    /// <summary>Only a path of one step is taken over: a longer one would make the agent dither between routes.</summary>
    void FollowMovingTarget(GameLoop gameLoop, DynamicPaths entry)
    {
        if (!entry.dynamicTarget || Vector3.Distance(entry.Goal, entry.endPosition) <= ReplanDistance) return;
        entry.endPosition = entry.Goal;
        var (path, from, goal, count) = (entry.cachedPathCommand, entry.agent.Transform.Position, entry.Goal, 0);
        path.succeed = _navGraph.TryGetPathFromTo(from, goal, entry.agent, entry.agentType, _freshPath, ref count);
        if (!path.succeed && entry.canTryToFollow)
        {
            path.succeed =
                _navGraph.TryFollowFromTo(from, goal, entry.agent, entry.agentType, entry.maxMatchingDistance, _freshPath, ref count);
        }

        var current = path.Current;
        if (!path.succeed || count != 1 || current?.type is PathInstructionType.CLIMB or PathInstructionType.FALL) return;

        // A step of another kind that is under way is finished first.
        var keepsCurrent = path.currentInstructionIndex >= 1 && current is { } step && step.type != _freshPath[0].type;
        path.instructions.Clear();
        if (keepsCurrent) path.instructions.Add(current!.Value);
        path.instructions.Add(_freshPath[0]);
        (path.instructionCount, path.currentInstructionIndex) = (path.instructions.Count, keepsCurrent ? 0 : -1);
        gameLoop.AddCommand(entry.agent, new UpdatePathCommand(updateDestination: true, updatePath: false));
    }
}
