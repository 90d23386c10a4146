using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Picks a child by weight. When it fails, the same roll picks again among the others at the next execution.</summary>
public sealed class ProbabilitySelector : BTComposite, IOnGraphStartHandler
{
    /// <summary>One for each child, in the same order.</summary>
    public List<BBParameter1<float>> childWeights = [];

    /// <summary>The weight of failing without running any child.</summary>
    public BBParameter1<float> failChance = 0f;

    // The weights as they were at the roll, one for each child; none for a child that has failed. Empty before the roll.
    readonly List<float?> tmpWeights = [];
    float tmpFailWeight, tmpTotal, tmpDice;

    public void OnGraphStarted(GameLoop gameLoop) => OnReset(gameLoop);

    public override void OnChildConnected(int index)
    {
        if (childWeights.Count < outConnections.Count) childWeights.Insert(index, new(1f) { bb = graphBlackboard });
        if (status == Status.Resting) return;
        tmpWeights.Insert(index, childWeights[index].value);
        tmpTotal += childWeights[index].value;
    }

    public override void OnChildDisconnected(int index)
    {
        childWeights.RemoveAt(index);
        if (index >= tmpWeights.Count) return;
        tmpTotal -= tmpWeights[index] ?? 0f;
        tmpWeights.RemoveAt(index);
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status == Status.Resting) Roll();
        var reach = tmpFailWeight / tmpTotal;
        if (tmpDice < reach) return Status.Failure;
        for (var i = 0; i < tmpWeights.Count; i++)
        {
            if (tmpWeights[i] is not { } weight || !(tmpDice <= (reach += weight / tmpTotal))) continue;
            if (ExecuteChild(i, blackboard, gameLoop) is Status.Success or Status.Running) return status;
            if (status != Status.Failure || i >= tmpWeights.Count) continue;
            (tmpWeights[i], tmpTotal) = (null, tmpTotal - weight);
            return Status.Running;
        }
        return Status.Failure;
    }

    protected override void OnReset(GameLoop gameLoop) => tmpWeights.Clear();

    void Roll()
    {
        tmpDice = Rng.Value;
        tmpTotal = tmpFailWeight = failChance.value;
        tmpWeights.Clear();
        foreach (var weight in childWeights)
        {
            tmpWeights.Add(weight.value);
            tmpTotal += weight.value;
        }
    }
}
