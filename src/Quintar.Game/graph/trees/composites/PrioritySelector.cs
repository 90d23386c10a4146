using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>A selector that tries its children in order of utility, highest first, as it was when the run began.</summary>
[DocMigrateVersions(typeof(PrioritySelector_0))]
public sealed class PrioritySelector : BTComposite, IMigratable1<PrioritySelector_0>
{
    /// <summary>One for each child, in the same order.</summary>
    public List<Desire> desires = [];

    readonly List<(float Utility, Connection Child)> orderedConnections = [];

    public void Migrate(PrioritySelector_0 earlier) =>
        desires = earlier.priorities.ConvertAll(priority => new Desire { considerations = [new() { input = priority }] });

    public override void OnChildConnected(int index)
    {
        if (desires.Count < outConnections.Count) desires.Insert(index, new());
    }

    public override void OnChildDisconnected(int index)
    {
        desires.RemoveAt(index);
        orderedConnections.RemoveAll(entry => entry.Child == outConnections[index]);
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status == Status.Resting) OrderChildren();
        for (var i = 0; i < orderedConnections.Count; i++)
        {
            status = orderedConnections[i].Child.Execute(blackboard, gameLoop);
            if (status is Status.Success or Status.Running) return status;
        }
        return Status.Failure;
    }

    // Of two equal utilities the later child goes first, and one that is not a number goes last.
    void OrderChildren()
    {
        orderedConnections.Clear();
        for (var i = 0; i < outConnections.Count; i++)
        {
            var (utility, place) = (desires[i].GetCompoundUtility(), 0);
            while (place < i && orderedConnections[place].Utility.CompareTo(utility) > 0) place++;
            orderedConnections.Insert(place, (utility, outConnections[i]));
        }
    }

    public sealed class Desire
    {
        public List<Consideration> considerations = [];

        public Consideration AddConsideration(IBlackboard blackboard)
        {
            var added = new Consideration { input = { bb = blackboard }, function = { bb = blackboard } };
            considerations.Add(added);
            return added;
        }

        public void RemoveConsideration(Consideration consideration) => considerations.Remove(consideration);

        /// <summary>The mean of the considerations; not a number when there are none.</summary>
        public float GetCompoundUtility()
        {
            var sum = 0f;
            foreach (var consideration in considerations) sum += consideration.utility;
            return sum / considerations.Count;
        }
    }

    public sealed class Consideration
    {
        public BBParameter1<float> input = 1f;
        public BBParameter1<Curve?> function = new(null);

        public float utility => function.value?.Evaluate(input.value) ?? input.value;
    }
}

/// <summary>The earlier document form of <see cref="PrioritySelector"/>: one plain priority for each child.</summary>
public sealed class PrioritySelector_0
{
    public List<BBParameter1<float>> priorities = [];
}
