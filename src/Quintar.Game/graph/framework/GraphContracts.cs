namespace Quintar.Graphs;

/// <summary>What a task sees of its graph.</summary>
public interface ITaskSystem
{
    IBlackboard blackboard { get; }
    EngineObject contextObject { get; }
    IDecisional runningDecisional { get; }
    float elapsedTime { get; }

    void UpdateTasksOwner();
}

/// <summary>A node or a connection.</summary>
public interface IGraphElement
{
    string name { get; }
    string UID { get; }
    Graph graph { get; }
    Status status { get; }
}

/// <summary>A node that is updated at every step of its state machine, whichever state is current.</summary>
public interface IUpdatable : IGraphElement
{
    void Update(GameLoop gameLoop);
}

public interface IOnGraphStartHandler
{
    void OnGraphStarted(GameLoop gameLoop);
}

public interface IOnGraphStopHandler
{
    void OnGraphStopped(GameLoop gameLoop);
}

/// <summary>Told each time its pooled graph is bound to an owner, before the graph starts and binds its parameters.</summary>
public interface IOnGraphOwnerChanged
{
    void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional);
}

/// <summary>A named point at which game code can take a branch out of a graph and put it back.</summary>
public interface IGraphCutable
{
    string cutID { get; }
    bool connected { get; }

    void Disconnect(GameLoop gameLoop);
    void Connect();
}

/// <summary>A node or connection that holds one task.</summary>
public interface ITaskAssignable
{
    Task? task { get; set; }
}

/// <inheritdoc/>
public interface ITaskAssignable1<T> : ITaskAssignable where T : Task;
