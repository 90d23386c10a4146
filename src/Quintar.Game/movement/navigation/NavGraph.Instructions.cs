/*
 * Turns the chain of links found by a search into instructions for an agent. BuildPath follows the
 * chain back from its last link, reverses it, and gives Append one step per link and then a walk
 * to the goal. Append merges needless walks, and AddInstruction writes the result over the old
 * entries of the caller's list. Only the entries below count belong to the path; those after it
 * are left from earlier paths.
 */
namespace Quintar.Movement;

public sealed partial class NavGraph
{
    /// <summary>An agent this near the foot of a climb starts it from where it stands.</summary>
    const float ClimbReach = 1.2f;

    readonly List<Link> _cachedLinksOnPath = [];

    /// <summary>
    /// A node type without a case throws, so a new kind of link needs one here before a path can
    /// use it.
    /// </summary>
    public static PathInstructionType GetPathInstructionTypeFromLink(Link link) => link.type switch
    {
        NodeType.LAYER_GATE => PathInstructionType.LAYER_GATE,
        NodeType.LADDER => PathInstructionType.INTERACT,
        NodeType.CLIMB_POINT => PathInstructionType.CLIMB,
        NodeType.FALL => PathInstructionType.FALL,
        NodeType.LINKED_TERRAIN => PathInstructionType.GO_TO,
        _ => throw new ArgumentOutOfRangeException(nameof(link), link.type, null),
    };

    static void AddInstruction(PathInstruction instruction, List<PathInstruction> instructions, ref int count)
    {
        if (count < instructions.Count) instructions[count] = instruction;
        else instructions.Add(instruction);
        count++;
    }

    /// <summary>
    /// A walk absorbs the walk after it. Any other step absorbs the walk before it, since the agent walks to its start anyway.
    /// </summary>
    static void Append(PathInstruction step, List<PathInstruction> instructions, ref int count)
    {
        if (count > 0 && instructions[count - 1].type == PathInstructionType.GO_TO)
        {
            count--;
            // Walks A to B and B to C become A to C in the same slot. Any other step keeps its own
            // start and just overwrites the walk.
            if (step.type == PathInstructionType.GO_TO) step.startPosition = instructions[count].startPosition;
        }
        AddInstruction(step, instructions, ref count);
    }

    void BuildPath(Vector3 startPos, Vector3 endPos, Link lastLink, List<PathInstruction> instructions, ref int count)
    {
        _cachedLinksOnPath.Clear();
        // The chain ends at the link that left the start point, whose linkCameFrom is null.
        for (var link = lastLink; link is not null; link = link.linkCameFrom) _cachedLinksOnPath.Add(link);
        _cachedLinksOnPath.Reverse();

        foreach (var link in _cachedLinksOnPath)
        {
            var (from, to) = (_navPoints[link.firstNavPointIndex].worldPosition, _navPoints[link.secondNavPointIndex].worldPosition);
            // Without this the agent would first walk to the foot's nav point, although it is
            // already within reach.
            if (link.type == NodeType.CLIMB_POINT && Vector3.Distance(startPos, from) < ClimbReach) from = startPos;
            Append(new PathInstruction(GetPathInstructionTypeFromLink(link), from, to, link.targetObject), instructions, ref count);
        }

        var end = lastLink.secondNavPointIndex;
        // The goal is put on the end point's terrain, so a target in the air still gives a place
        // to walk to.
        var goal = GetSplineFromNavPointIndex(end)!.GetClosestPointOnNavPointSpline(endPos);
        Append(new PathInstruction(PathInstructionType.GO_TO, _navPoints[end].worldPosition, goal), instructions, ref count);
        // The first walk would otherwise begin at a nav point and not at the agent.
        if (instructions[0].type == PathInstructionType.GO_TO) instructions[0] = instructions[0] with { startPosition = startPos };
    }
}
