namespace Quintar.Movement;

/// <summary>An agent may stand on a nav point with which it shares a bit.</summary>
[Flags]
public enum AgentType { NONE = 0, HUMANOID = 1, DOG = 2, BOTH = 3 }

/// <summary>How a link is travelled. LINKED_TERRAIN is plain walking, on one terrain or across two.</summary>
public enum NodeType { LAYER_GATE = 0, LADDER = 1, CLIMB_POINT = 2, FALL = 3, LINKED_TERRAIN = 4 }

public struct NavPoint(Vector3 worldPosition, AgentType agentType)
{
    [Authored] public Vector3 worldPosition = worldPosition;
    [Authored] public AgentType agentType = agentType;
    [Authored] public bool isEnable = true;

    public readonly bool Admits(AgentType agent) => isEnable && (agent & agentType) != 0;
}

/// <summary>A one-way step between two nav points.</summary>
public sealed class Link(int first, int second, NodeType type, EngineObject? targetObject = null)
{
    [Authored] public int firstNavPointIndex = first, secondNavPointIndex = second;
    [Authored] public NodeType type = type;
    [Authored] public EngineObject? targetObject = targetObject;

    /// <summary>False while a running search has the link in its open list.</summary>
    public bool isPossible = true;
    public Link? linkCameFrom;

    public Link() : this(0, 0, NodeType.LAYER_GATE) { }

    public AgentType GetAgentType(NavPoint[] navPoints) =>
        navPoints[firstNavPointIndex].agentType | navPoints[secondNavPointIndex].agentType;

    internal Link Shifted(int offset) => new(firstNavPointIndex + offset, secondNavPointIndex + offset, type, targetObject);
}

/// <summary>A scene component through which agents pass to a partner on another terrain.</summary>
public interface INavigationGate
{
    INavigationGate? LinkedGate { get; }
    SplineTerrain? Terrain { get; }
}

/// <summary>On a climb point whose ground below may move: its links are made again whenever it does.</summary>
public sealed class ClimbPointPathfindingHelper : Behaviour
{
    [Authored] internal SplineTerrain _splineTerrain = null!;

    /// <summary>The terrains that may come to lie below the climb point.</summary>
    [Authored] public List<SplineTerrain> possibleSplineTerrains = [];
}

/// <summary>Keeps a climb point out of the navigation graph.</summary>
public sealed class ClimbPointPathfindingBlocker : Behaviour;

/// <summary>A marker for authors; the game does not read it.</summary>
public sealed class CheckPath : Behaviour;

/// <summary>A marker for authors; the game does not read it.</summary>
public sealed class CheckPathHasChanged : Behaviour;
