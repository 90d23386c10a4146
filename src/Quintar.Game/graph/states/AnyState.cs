using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>
/// Holds transitions that are tried at every step, whichever state is current. They keep the machine from ever finishing.
/// </summary>
public sealed class AnyState : FSMNode, IUpdatable, IOnGraphStartHandler, IOnGraphStopHandler
{
    public bool dontRetriggerStates;

    public override string name => "FROM ANY STATE";
    public override int maxInConnections => 0;

    public void OnGraphStarted(GameLoop gameLoop) => EnableTransitions(gameLoop);
    public void OnGraphStopped(GameLoop gameLoop) => DisableTransitions(gameLoop);

    public void Update(GameLoop gameLoop)
    {
        if (outConnections.Count > 0) status = Status.Running;
        foreach (FSMConnection transition in outConnections)
        {
            if (transition is not { isActive: true, condition: { } condition } || WouldRetrigger(transition.targetNode)) continue;
            if (transition.TakeIf(condition.Check(gameLoop), gameLoop)) return;
        }
    }

    bool WouldRetrigger(Node target) => dontRetriggerStates && target == FSM.currentState && target.status == Status.Running;
}
