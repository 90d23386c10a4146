/*
 * Turns a hierarchy of chain points into the indexed description that the chain simulation needs,
 * and keeps a record of it alive. GenerateChainData must run first and write its output to the
 * variable that ActiveChain reads.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Movement;

/// <summary>Describes the chain made of the chain points under an object, for <see cref="ActiveChain"/> to swing.</summary>
public sealed class GenerateChainData : InstantAction
{
    public BBParameter1<CraneRail> craneRail = new();
    public BBParameter1<SceneObject> chainParentObject = new();
    public BBParameter1<Transform> craneTargetTransform = new();
    public BBParameter1<float> chainDrag = new();
    public bool forceFixedChain;
    public BBParameter1<ChainUpdateData> outChainUpdateData = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var points = chainParentObject.value.GetAllInChildren<ChainPoint>();
        // Checked early, because the anchor index and positionZ below both need at least one
        // point.
        if (points.Count == 0) throw new InvalidOperationException($"There is no chain point under '{chainParentObject.value.Name}'.");
        // The anchor is the last point without an upper link, or point 0 if there is none. The
        // hook is the first point that no other hangs from, or -1. For A, B under A and C under B,
        // that gives anchor 0, hook 2 and the links (1, 0) and (2, 1); A has no upper point, so
        // its index of -1 is filtered out.
        outChainUpdateData.value = new ChainUpdateData
        {
            chainPoints = points,
            groundHeight = craneRail.value.GetBottomLeft().y,
            headHeight = craneRail.value.GetTopRight().y,
            anchorPointIndex = Math.Max(points.FindLastIndex(point => point.upperLink is null), 0),
            hookIndex = points.FindIndex(point => !points.Exists(other => other != point && other.upperLink == point.Transform)),
            positionZ = points[0].Transform.Position.z,
            links = [.. points.Select((point, i) => (i, upper: points.FindIndex(other => other.Transform == point.upperLink)))
                .Where(link => link.upper >= 0)],
            craneTarget = craneTargetTransform.value,
            totalLength = points.Sum(point => point.linkLength),
            drag = chainDrag.value,
            forcedFixed = forceFixedChain,
        };
    }
}

/// <summary>Keeps a chain swinging for as long as it runs.</summary>
public sealed class ActiveChain : HeldRecordAction<ChainUpdateData>
{
    public BBParameter1<ChainUpdateData> chainUpdateData = new();

    /// <summary>
    /// The struct is copied into the record, but its lists are still the ones the variable refers
    /// to.
    /// </summary>
    protected override ChainUpdateData MakeRecord(GameLoop gameLoop) => chainUpdateData.value;
}
