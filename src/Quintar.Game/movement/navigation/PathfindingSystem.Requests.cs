/*
 * Queues four kinds of path request and answers them together. Each processor keeps its records
 * waiting until AnswerRequests serves the lists in turn. A request then fills an entry, Answer
 * plans into the request's command and calls back, and Remember stores the entry so that the path
 * can be planned again when its target moves. Replaced entries are pooled for later requests.
 */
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
    /// <summary>
    /// An entry is either here or in _dynamicPathsList, not in both: EntryFor would otherwise
    /// refill one that still serves another agent.
    /// </summary>
    readonly Stack<DynamicPaths> _spareEntries = [];

    /// <summary>
    /// Lets lists of different record types be served and searched through one array.
    /// </summary>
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
        // Also stores where the goal is now, which FollowMovingTarget later compares with to see
        // whether the target has moved far enough.
        var (path, goal) = (entry.cachedPathCommand, entry.endPosition = entry.Goal);
        path.succeed = entry.isFollowing
            ? _navGraph.TryFollowFromTo(
                from, goal, entry.agent, entry.agentType, entry.maxMatchingDistance, path.instructions, ref path.instructionCount)
            : _navGraph.TryGetPathFromTo(from, goal, entry.agent, entry.agentType, path.instructions, ref path.instructionCount);
        // Reset before the callback, which may set the agent going: GetNextPathInstruction adds
        // one first, so -1 makes it begin at instruction 0.
        path.currentInstructionIndex = -1;
        callback?.Invoke(path);
        // Done even when no path was found, so that a moving target can be tried again.
        Remember(entry);
    }

    // Written as loops: an agent that follows asks again at every tick, and a predicate over the entry would be made each time.
    void Remember(DynamicPaths entry)
    {
        // An older entry with the same command would go on overwriting it with paths to the old target.
        var slot = SlotReplacedBy(entry);
        if (slot < 0) _dynamicPathsList.Add(entry);
        else
        {
            _spareEntries.Push(_dynamicPathsList[slot]);
            _dynamicPathsList[slot] = entry;
        }
        // Closes the gaps in place, which works because kept never passes i. If the second of
        // three entries shares the command, the third moves to index 1, kept ends at 2 and one
        // leftover is cut off.
        var kept = 0;
        for (var i = 0; i < _dynamicPathsList.Count; i++)
        {
            var other = _dynamicPathsList[i];
            if (other != entry && other.cachedPathCommand == entry.cachedPathCommand) _spareEntries.Push(other);
            else _dynamicPathsList[kept++] = other;
        }
        _dynamicPathsList.RemoveRange(kept, _dynamicPathsList.Count - kept);
    }

    /// <summary>
    /// A spare still holds its former request's values, so Fill has to reset all of them. The type
    /// parameter lets the record struct be used without boxing.
    /// </summary>
    DynamicPaths EntryFor<T>(T request) where T : IPathRequest
    {
        var entry = _spareEntries.TryPop(out var spare) ? spare : new();
        request.Fill(entry);
        return entry;
    }

    /// <summary>
    /// Finds the entry of the same agent that a new one supersedes, or -1 to add it alongside. A
    /// fixed position replaces the first fixed position, and following an object replaces an entry
    /// for that same object. A plain path to an object looks at the agent's first entry only: it
    /// replaces that if it has a target object, and is added otherwise.
    /// </summary>
    int SlotReplacedBy(DynamicPaths entry)
    {
        for (var i = 0; i < _dynamicPathsList.Count; i++)
        {
            var other = _dynamicPathsList[i];
            if (other.agent != entry.agent) continue;
            if (!entry.dynamicTarget)
            {
                if (!other.dynamicTarget) return i;
            }
            else if (entry.isFollowing)
            {
                if (other.target == entry.target) return i;
            }
            else return other.dynamicTarget ? i : -1;
        }
        return -1;
    }

    abstract class WaitingList<T> : RecordProcessor<T>, IWaitingList where T : IData, IPathRequest
    {
        protected readonly List<T> waiting = [];

        public void Serve(PathfindingSystem system)
        {
            // Callbacks run inside this loop, so they must not add to or withdraw from this list:
            // a List changed during foreach throws.
            foreach (var request in waiting) system.Answer(system.EntryFor(request), request.from, request.callback);
            waiting.Clear();
        }

        public void Withdraw(SceneObject agent)
        {
            if (IndexOf(agent) is var index and >= 0) waiting.RemoveAt(index);
        }

        /// <summary>
        /// Two requests from one agent both wait and are answered in order of arrival.
        /// </summary>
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
            // Holds one request per agent, in its old place in the queue. If an agent asks for x 4
            // and then x 6 before being served, only x 6 is planned.
            if (IndexOf(record.agent) is var index and >= 0) waiting[index] = record;
            else waiting.Add(record);
        }
    }
}
