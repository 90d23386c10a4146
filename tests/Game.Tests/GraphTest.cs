using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Tests;

/// <summary>
/// A game loop with graphs, states and tags. Tasks run singly through <see cref="Execute"/> and <see cref="Holds"/>, or in scripts.
/// </summary>
public abstract class GraphTest : LoopTest
{
    protected GraphTest() => Agent = new SceneObject("Agent").Add<Decider>();

    /// <summary>The decision maker that single tasks run for, unless another is given.</summary>
    protected Decider Agent { get; }

    /// <summary>Bakes the tags and blackboards of the running scenes, and starts the loop with these further systems.</summary>
    protected GameLoop StartGraphs(params Type[] systems)
    {
        foreach (var scene in Scenes.All)
        {
            new TagBaker().Bake(scene);
            new BlackboardBaker().Bake(scene);
        }
        return StartLoop([typeof(StateSystem), typeof(GameObjectTagSystem), .. systems, typeof(GraphSystem)]);
    }

    /// <summary>One execution. The task's outputs keep what it wrote: read them from their <c>value</c>.</summary>
    protected Status Execute(ActionTask action, IDecisional? owner = null) => Adopt(action, owner).Execute(Loop);

    /// <summary>One check of a condition, which stays enabled.</summary>
    protected bool Holds(ConditionTask condition, IDecisional? owner = null)
    {
        Adopt(condition, owner).Enable(Loop);
        return condition.Check(Loop);
    }

    /// <summary>The first time, does for a task what its graph would before running it.</summary>
    protected T Adopt<T>(T task, IDecisional? owner = null) where T : Quintar.Graphs.Task
    {
        if (task.ownerSystem is not null) return task;
        if (Loop is null) StartGraphs();
        task.SetOwnerSystem(new LoneTaskSystem(owner ?? Agent));
        (task as IInitializable)?.Initialize(Loop!);
        (task as IOnGraphOwnerChanged)?.OnGraphOwnerChanged(Loop!, owner ?? Agent);
        return task;
    }

    /// <summary>The value of a script's variable on an object.</summary>
    protected static T ValueOf<T>(SceneObject owner, Var<T> variable) => owner.Get<Blackboard>()!.GetVariable<T>(variable.Name)!.value;

    protected static void SetValue<T>(SceneObject owner, Var<T> variable, T value) =>
        owner.Get<Blackboard>()!.GetVariable<T>(variable.Name)!.value = value;

    protected T? StateOf<T>(SceneObject holder) where T : struct, Enum =>
        Loop.WorldStates().GetStateBuffer(holder).GetState(StateBuffer.GetHash(typeof(T)), out T state) ? state : null;

    sealed class LoneTaskSystem(IDecisional owner) : ITaskSystem
    {
        public IBlackboard blackboard { get; } = new BlackboardSource();
        public EngineObject contextObject => owner.gameObject;
        public IDecisional runningDecisional => owner;
        public float elapsedTime => Time.FixedNow;

        public void UpdateTasksOwner() { }
    }
}
