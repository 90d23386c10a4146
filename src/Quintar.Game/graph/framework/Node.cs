using System.Runtime.CompilerServices;

namespace Quintar.Graphs;

/// <summary>A node of a graph. It is executed until it is no longer running, and keeps its result until it is reset.</summary>
[DocSerializeAsReference]
public abstract partial class Node : IGraphElement, ISerializationCollectable
{
    [DocSerializeAs] string? _UID, _name, _tag;

    bool isChecked;

    public Graph graph { get; internal set; } = null!;
    public int ID { get; internal set; }
    public Status status { get; protected set; } = Status.Resting;

    public string UID => _UID ??= Guid.NewGuid().ToString();
    public IBlackboard? graphBlackboard => graph?.blackboard;
    public virtual string? tag { get => _tag; set => _tag = value; }
    public virtual string name { get => string.IsNullOrEmpty(_name) ? GetType().Caption() : _name; set => _name = value; }
    public virtual string description => GetType().Description() ?? "No Description";
    public virtual int priority => GetType().ExecutionPriority();

    public static Node? Create(Graph? graph, Type nodeType)
    {
        if (graph is null) return null;
        var node = nodeType.CreateClosed<Node>();
        node.Validate(graph);
        node.OnCreate(graph);
        return node;
    }

    /// <summary>Adds a copy of this node, without its connections, to a graph.</summary>
    public Node Duplicate(Graph target)
    {
        var copy = JSONSerializer.Clone(this);
        copy._UID = null;
        return target.AddNode(copy);
    }

    public void Validate(Graph owner)
    {
        graph = owner;
        BBParameter.SetBBFields(this, owner.blackboard);
        OnValidate(owner);
    }

    // Every execution of every node passes through here, as a call of its own unless it is inlined.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Status Execute(IBlackboard blackboard, GameLoop gameLoop) => status = OnExecute(blackboard, gameLoop);

    /// <summary>A resting node is left alone, and so is everything below it.</summary>
    public void Reset(GameLoop gameLoop, bool recursively = true)
    {
        if (status == Status.Resting || isChecked) return;
        OnReset(gameLoop);
        status = Status.Resting;
        isChecked = true;
        try
        {
            var children = _outConnections;
            for (var i = 0; i < children?.Count; i++) children[i].Reset(gameLoop, recursively);
        }
        finally
        {
            isChecked = false;
        }
    }

    public void SetStatus(Status newStatus) => status = newStatus;

    public Status Error(object? message)
    {
        if (message is Exception exception) Logger.LogException(exception, LogTag.Execution, this);
        return status = Status.Error;
    }

    public Status Fail(string? message) => status = Status.Failure;

    public virtual string? GetWarningOrError() => (this as ITaskAssignable)?.task?.GetWarningOrError();

    public override string ToString() =>
        ((this as IGraphAssignable)?.subGraph.OrNull()?.Name ?? name) + (string.IsNullOrEmpty(tag) ? "" : $" ({tag})");

    protected virtual Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => status;

    /// <summary>Runs while the node still has the status that it is being reset from.</summary>
    protected virtual void OnReset(GameLoop gameLoop) { }

    public virtual void OnCreate(Graph owner) { }
    public virtual void OnValidate(Graph owner) { }
    public virtual void OnDestroy() { }
    public virtual void OnGraphPaused(GameLoop gameLoop) { }
    public virtual void OnGraphUnpaused() { }
}
