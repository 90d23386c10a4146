/*
 * Picks one child by integer or enumeration value and executes it. The pick is made when the node
 * is Resting and, with dynamic set, again at each execution; otherwise a run keeps its first
 * choice. Enum mode needs OnGraphStarted to have filled enumCasePairing before PickChild reads it.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs the child that a number or an enumeration value names; child i stands for the i-th value in ascending order.</summary>
public sealed class Switch : BTComposite, IOnGraphStartHandler
{
    public bool dynamic;
    public CaseSelectionMode selectionMode;
    public BBParameter1<int> intCase = 0;
    public OutOfRangeMode outOfRangeMode = OutOfRangeMode.LoopIndex;
    public BBObjectParameter enumCase = new(typeof(Enum)) { value = null };

    readonly Dictionary<int, int> enumCasePairing = [];
    int current, runningIndex;

    public enum CaseSelectionMode
    {
        IndexBased,
        EnumBased,
    }

    public enum OutOfRangeMode
    {
        ReturnFailure,
        LoopIndex,
    }

    public void OnGraphStarted(GameLoop gameLoop)
    {
        if (selectionMode != CaseSelectionMode.EnumBased) return;
        enumCasePairing.Clear();
        // The cast unboxes to int, so the enumeration's underlying type must be int.
        foreach (var (position, value) in Enum.GetValues(enumCase.value!.GetType()).Cast<object>().Index())
            enumCasePairing[(int)value] = position;
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (outConnections.Count == 0) return Status.Optional;
        if (status == Status.Resting || dynamic)
        {
            current = PickChild();
            // A change of choice resets the child last seen Running before the new one executes,
            // so two branches are not left running together.
            if (runningIndex != current && HasChild(runningIndex)) outConnections[runningIndex].Reset(gameLoop);
        }
        if (!HasChild(current)) return Status.Failure;
        if (ExecuteChild(current, blackboard, gameLoop) == Status.Running) runningIndex = current;
        return status;
    }

    int PickChild()
    {
        if (selectionMode == CaseSelectionMode.EnumBased) return enumCasePairing[(int)enumCase.value!];
        // With 3 children, LoopIndex maps 7 to 1, and -4 to -1 and then 1. Under ReturnFailure the
        // raw number goes out and HasChild turns it down.
        return outOfRangeMode == OutOfRangeMode.LoopIndex ? Math.Abs(intCase.value % outConnections.Count) : intCase.value;
    }

    bool HasChild(int index) => index >= 0 && index < outConnections.Count;
}
