/*
 * Lets game code detach and reattach a branch by linking the parent straight to the decorated
 * node. Initialize must run first: it records both ends and the branch's place among its siblings,
 * which Connect needs to rebuild the link after Disconnect.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Marks a branch that game code can cut by id. It steps out of the tree at initialisation and is never executed.</summary>
[StoredAs(nameof(CutDecorator))]
public sealed class CutDecorator : BTDecorator, IInitializable, IGraphCutable
{
    public string id = "";

    Node? _inNode, _outNode;
    Connection? _inConnection;
    int inConnectionSourceIndex;

    public string cutID => id;
    public bool connected => _inConnection is not null;
    public override string name => $"{base.name} [{id}]";

    public void Initialize(GameLoop gameLoop)
    {
        _inConnection = inConnections[0];
        (_inNode, _outNode) = (_inConnection.sourceNode, decoratedNode);
        inConnectionSourceIndex = _inNode.outConnections.IndexOf(_inConnection);
        _inConnection.SetTargetNode(_outNode);
    }

    public void Disconnect(GameLoop gameLoop)
    {
        if (_inConnection is not null) graph.RemoveConnection(_inConnection, gameLoop);
        _inConnection = null;
    }

    /// <summary>
    /// Siblings that are still cut leave no slot, so they are subtracted. If branches 0 and 2 of
    /// three are cut, reconnecting 2 first gives 2 - 1 = 1, just after the one remaining.
    /// </summary>
    public void Connect() => _inConnection ??= Connection.Create(_inNode, _outNode, inConnectionSourceIndex - EarlierSiblingsStillCut());

    int EarlierSiblingsStillCut() => graph.GetAllNodesOfType<CutDecorator>()
        .Count(other => other._inNode == _inNode && !other.connected && other.inConnectionSourceIndex < inConnectionSourceIndex);
}
