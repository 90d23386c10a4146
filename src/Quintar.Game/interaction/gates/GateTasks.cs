/*
 * Graph tasks that look up a gate's partner or terrain, test its kind, and make the records that
 * GateSystem carries out. A player's passage needs two records: one from TakeLayerGate to move the
 * target, and one from a ChangeWorldLayer task to announce the layer, as neither does the other's
 * work.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>Moves the target through a gate. For the player, follow it with <see cref="ChangeWorldLayerFromGate"/>.</summary>
public sealed class TakeLayerGate : OneShotRecordAction<TakeGateData>
{
    public BBParameter1<Gate> layerGate = new();
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> outLayerGateSplineTerrain = new();

    protected override TakeGateData MakeRecord(GameLoop gameLoop)
    {
        // Partner throws for a gate without a pair, so such a passage fails here, before a record
        // is made.
        outLayerGateSplineTerrain.value = layerGate.value.Partner.associatedTerrain;
        return new(layerGate.value, target.value);
    }
}

public sealed class ChangeWorldLayerFromGate : OneShotRecordAction<ChangeLayerData>
{
    public BBParameter1<Gate> originGate = new(), destinationGate = new();

    protected override ChangeLayerData MakeRecord(GameLoop gameLoop) =>
        new(originGate.value.Object.Scene, destinationGate.value.Object.Scene);
}

/// <summary>
/// The scenes are read when the record is made, so an object that has already gone through a gate
/// gives the scene it arrived in.
/// </summary>
public sealed class ChangeWorldLayerWithGameObject : OneShotRecordAction<ChangeLayerData>
{
    public BBParameter1<SceneObject> originObject = new(), destinationObject = new();

    protected override ChangeLayerData MakeRecord(GameLoop gameLoop) => new(originObject.value.Scene, destinationObject.value.Scene);
}

public sealed class GetAssociatedGateAction : InstantAction
{
    public BBParameter1<Gate> originGate = new();
    public BBParameter1<Gate> destinationGate = new(null!);

    /// <summary>
    /// Reads the link itself and not Partner, so a gate without a pair gives an empty variable
    /// instead of an exception.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => destinationGate.value = originGate.value.linkedLayerGate!;
}

/// <summary>Fails when the destination is not a gate.</summary>
public sealed class GetTerrainFromDestinationGateAction : InstantAttempt
{
    public BBParameter1<Interactable> destinationGate = new();
    public BBParameter1<SplineTerrain> outTerrain = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        // An empty variable fails as well, and outTerrain then keeps what it held.
        if (destinationGate.value is not Gate gate) return false;
        outTerrain.value = gate.associatedTerrain;
        return true;
    }
}

/// <summary>
/// ANY is a wildcard only when this task asks for it: a gate authored as ANY does not match a task
/// that asks for LEFT. The access type must be equal in either case.
/// </summary>
public sealed class CheckGateType : ConditionTask
{
    public BBParameter1<Gate> gate = new();
    public Gate.GateType gateType;
    public Gate.GateAccessType gateAccessType;

    protected override bool OnCheck(GameLoop gameLoop) =>
        gate.value.gateAccessType == gateAccessType && (gateType == Gate.GateType.ANY || gate.value.gateType == gateType);
}
