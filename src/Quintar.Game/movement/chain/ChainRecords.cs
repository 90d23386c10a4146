using Quintar.Interaction;

namespace Quintar.Movement;

/// <summary>A chain that hangs from a crane and swings for as long as the record lives, and then until it settles.</summary>
public struct ChainUpdateData : IData
{
    public List<ChainPoint> chainPoints;

    /// <summary>The world height that free points do not fall below.</summary>
    public float groundHeight;
    public int anchorPointIndex, hookIndex;
    public float positionZ;

    /// <summary>Points above this world height are wound into the crane's head.</summary>
    public float headHeight;
    public List<(int lower, int upper)> links;
    public Transform craneTarget;
    public float totalLength;

    /// <summary>The share of its sideways motion that a point keeps each tick.</summary>
    public float drag;

    /// <summary>Makes the chain hang rigidly, straight down.</summary>
    public bool forcedFixed;
}

/// <summary>Changes the drag of the chain that hangs from a crane.</summary>
public record struct SetChainDragData(Transform craneTarget, float drag) : IData;
