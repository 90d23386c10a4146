namespace Quintar.Movement;

public sealed partial class PathfindingSystem :
    IProcessingSystem<AgentPathRequestData>, IProcessingSystem<AgentPathToPositionRequestData>,
    IProcessingSystem<AgentPathFollowXRequestData>, IProcessingSystem<AgentPathFollowPositionXRequestData>
{
    readonly System_AgentPathRequest _toObject = new();
    readonly System_AgentPathToPositionRequest _toPosition = new();
    readonly System_AgentPathFollowXRequest _followObject = new();
    readonly System_AgentPathFollowPositionXRequest _followPosition = new();
    readonly IWaitingList[] _waitingLists;
    readonly List<DynamicPaths> _dynamicPathsList = [];

    interface IWaitingList
    {
        void Serve(PathfindingSystem system);

        /// <summary>Drops the agent's first waiting request.</summary>
        void Withdraw(SceneObject agent);
    }

    AbstractProcessingSystem IProcessingSystem<AgentPathRequestData>.system => _toObject;
    AbstractProcessingSystem IProcessingSystem<AgentPathToPositionRequestData>.system => _toPosition;
    AbstractProcessingSystem IProcessingSystem<AgentPathFollowXRequestData>.system => _followObject;
    AbstractProcessingSystem IProcessingSystem<AgentPathFollowPositionXRequestData>.system => _followPosition;

    void AnswerRequests()
    {
        foreach (var waiting in _waitingLists) waiting.Serve(this);
    }

    void Answer(DynamicPaths entry, Vector3 from, Action<PathCommand>? callback)
    {
        var (path, goal) = (entry.cachedPathCommand, entry.endPosition = entry.Goal);
        path.succeed = entry.isFollowing
            ? _navGraph.TryFollowFromTo(
                from, goal, entry.agent, entry.agentType, entry.maxMatchingDistance, path.instructions, ref path.instructionCount)
            : _navGraph.TryGetPathFromTo(from, goal, entry.agent, entry.agentType, path.instructions, ref path.instructionCount);
        path.currentInstructionIndex = -1;
        callback?.Invoke(path);
        Remember(entry);
    }

    void Remember(DynamicPaths entry)
    {
        // An older entry with the same command would go on overwriting it with paths to the old target.
        var slot = SlotReplacedBy(entry);
        if (slot >= 0) _dynamicPathsList[slot] = entry;
        else _dynamicPathsList.Add(entry);
        _dynamicPathsList.RemoveAll(other => other != entry && other.cachedPathCommand == entry.cachedPathCommand);
    }

    int SlotReplacedBy(DynamicPaths entry)
    {
        if (!entry.dynamicTarget) return _dynamicPathsList.FindIndex(other => other.agent == entry.agent && !other.dynamicTarget);
        if (entry.isFollowing) return _dynamicPathsList.FindIndex(other => other.agent == entry.agent && other.target == entry.target);
        var first = _dynamicPathsList.FindIndex(other => other.agent == entry.agent);
        return first >= 0 && _dynamicPathsList[first].dynamicTarget ? first : -1;
    }

    abstract class WaitingList<T> : RecordProcessor<T>, IWaitingList where T : IData, IPathRequest
    {
        protected readonly List<T> waiting = [];

        public void Serve(PathfindingSystem system)
        {
            foreach (var request in waiting) system.Answer(request.ToEntry(), request.from, request.callback);
            waiting.Clear();
        }

        public void Withdraw(SceneObject agent)
        {
            if (IndexOf(agent) is var index and >= 0) waiting.RemoveAt(index);
        }

        protected override void Take(GameLoop gameLoop, int id, T record) => waiting.Add(record);

        protected int IndexOf(SceneObject agent) => waiting.FindIndex(request => request.agent == agent);
    }

    sealed class System_AgentPathRequest : WaitingList<AgentPathRequestData>;

    sealed class System_AgentPathToPositionRequest : WaitingList<AgentPathToPositionRequestData>;

    sealed class System_AgentPathFollowXRequest : WaitingList<AgentPathFollowXRequestData>;

    sealed class System_AgentPathFollowPositionXRequest : WaitingList<AgentPathFollowPositionXRequestData>
    {
        protected override void Take(GameLoop gameLoop, int id, AgentPathFollowPositionXRequestData record)
        {
            if (IndexOf(record.agent) is var index and >= 0) waiting[index] = record;
            else waiting.Add(record);
        }
    }
}
