namespace Quintar.Graphs;

/// <summary>
/// The work that a node does. Its public and authored fields are stored in the graph's document; the rest is working state.
/// </summary>
public abstract partial class Task : ISerializationCollectable
{
    [DocSerializeAs("_isDisabled")] bool _isUserDisabled;

    // Part of the stored form. Tasks act for the owner of their graph, so nothing reads it.
    [DocSerializeAs("overrideAgent")] internal TaskAgentParameter? _agentParameter;

    /// <summary>The graph that holds the task.</summary>
    public ITaskSystem ownerSystem { get; private set; } = null!;

    public bool isUserEnabled { get => !_isUserDisabled; set => _isUserDisabled = !value; }
    public IBlackboard? ownerSystemBlackboard => ownerSystem?.blackboard;
    public float ownerSystemElapsedTime => ownerSystem?.elapsedTime ?? 0f;

    protected IDecisional runningDecisional => ownerSystem.runningDecisional;

    /// <summary>The object that the graph runs for.</summary>
    protected SceneObject ownerObject => ownerSystem.runningDecisional.gameObject;

    public static T Create<T>(ITaskSystem owner) where T : Task => (T)Create(typeof(T), owner);

    public static Task Create(Type type, ITaskSystem owner)
    {
        var task = type.CreateClosed<Task>().AdoptedBy(owner);
        task.OnCreate(owner);
        return task;
    }

    public virtual Task Duplicate(ITaskSystem newOwner) => JSONSerializer.Clone(this).AdoptedBy(newOwner);

    public void SetOwnerSystem(ITaskSystem owner) => ownerSystem = owner;

    public void Validate(ITaskSystem owner)
    {
        SetOwnerSystem(owner);
        OnValidate(owner);
    }

    /// <summary>A copy that shares this task's parameter objects.</summary>
    internal Task ShallowCopy() => (Task)MemberwiseClone();

    /// <summary>The owner's clock in ticks. It stands still while the owner sleeps.</summary>
    protected int TickCount(GameLoop gameLoop) => gameLoop.GetTickCount(runningDecisional);

    protected virtual void OnCreate(ITaskSystem owner) { }
    protected virtual void OnValidate(ITaskSystem owner) { }

    Task AdoptedBy(ITaskSystem owner)
    {
        BBParameter.SetBBFields(this, owner.blackboard);
        Validate(owner);
        return this;
    }
}
