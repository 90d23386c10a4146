using System.Runtime.CompilerServices;

namespace Quintar.Graphs;

/// <summary>A directed link between two nodes. It mirrors the last result that came through it.</summary>
public abstract class Connection : IGraphElement, ISerializationCollectable
{
    /// <summary>An index that stands for the end of a node's connections.</summary>
    public const int Append = -1;

    [DocSerializeAs, DocSerializeAsReference] Node _sourceNode = null!, _targetNode = null!;
    [DocSerializeAs] string? _UID;
    [DocSerializeAs] bool _isDisabled;

    public Node sourceNode => _sourceNode;
    public Node targetNode => _targetNode;
    public string name => "Connection";
    public string UID => string.IsNullOrEmpty(_UID) ? _UID = Guid.NewGuid().ToString() : _UID;
    public Graph graph => _sourceNode?.graph!;
    public Status status { get; set; } = Status.Resting;

    public bool isActive
    {
        get => !_isDisabled;
        set
        {
            if (isActive && !value) Reset(ServiceProvider.GetService<GameLoop>()!);
            _isDisabled = !value;
        }
    }

    /// <summary>Links two nodes without asking whether they allow it; <see cref="Graph.ConnectNodes"/> asks.</summary>
    public static Connection? Create(Node? source, Node? target, int sourceIndex = Append, int targetIndex = Append)
    {
        if (source is null || target is null) return null;
        var connection = source.outConnectionType.CreateClosed<Connection>();
        (sourceIndex, targetIndex) = (connection.SetSourceNode(source, sourceIndex), connection.SetTargetNode(target, targetIndex));
        connection.OnValidate(sourceIndex, targetIndex);
        connection.OnCreate(sourceIndex, targetIndex);
        return connection;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Status Execute(IBlackboard blackboard, GameLoop gameLoop) =>
        _isDisabled ? Status.Optional : status = _targetNode.Execute(blackboard, gameLoop);

    public void Reset(GameLoop gameLoop, bool recursively = true)
    {
        if (status == Status.Resting) return;
        status = Status.Resting;
        if (recursively) _targetNode.Reset(gameLoop);
    }

    /// <summary>Gives the connection's index among the node's out-connections, or -1 when the node already is its source.</summary>
    public int SetSourceNode(Node node, int index = Append)
    {
        if (node == _sourceNode) return -1;
        LeaveSource();
        if (index == Append) index = node.outConnections.Count;
        node.outConnections.Insert(index, this);
        node.OnChildConnected(index);
        _sourceNode = node;
        OnValidate(index, _targetNode?.inConnections.IndexOf(this) ?? -1);
        return index;
    }

    /// <summary>Gives the connection's index among the node's in-connections, or -1 when the node already is its target.</summary>
    public int SetTargetNode(Node node, int index = Append)
    {
        if (node == _targetNode) return -1;
        LeaveTarget();
        if (index == Append) index = node.inConnections.Count;
        node.inConnections.Insert(index, this);
        node.OnParentConnected(index);
        _targetNode = node;
        OnValidate(_sourceNode?.outConnections.IndexOf(this) ?? -1, index);
        return index;
    }

    public virtual void OnCreate(int sourceIndex, int targetIndex) { }
    public virtual void OnValidate(int sourceIndex, int targetIndex) { }
    public virtual void OnDestroy() { }

    public override string ToString() => GetType().FriendlyName();

    /// <summary>Tells both ends, while each still holds the connection, and only then takes it from both.</summary>
    internal void Disconnect()
    {
        var (outIndex, inIndex) = (_sourceNode?.outConnections.IndexOf(this) ?? -1, _targetNode?.inConnections.IndexOf(this) ?? -1);
        if (outIndex >= 0) _sourceNode!.OnChildDisconnected(outIndex);
        if (inIndex >= 0) _targetNode!.OnParentDisconnected(inIndex);
        _sourceNode?.outConnections.Remove(this);
        _targetNode?.inConnections.Remove(this);
    }

    internal void LeaveSource()
    {
        if (_sourceNode?.outConnections.IndexOf(this) is not (>= 0 and var index)) return;
        _sourceNode.OnChildDisconnected(index);
        _sourceNode.outConnections.Remove(this);
    }

    internal void LeaveTarget()
    {
        if (_targetNode?.inConnections.IndexOf(this) is not (>= 0 and var index)) return;
        _targetNode.OnParentDisconnected(index);
        _targetNode.inConnections.Remove(this);
    }
}
