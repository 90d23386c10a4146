/*
 * On a return, queues a StateData record for each pairing of an authored state with a selected
 * object; saving needs nothing from it.
 */
using Quintar.World;

namespace Quintar.Levels;

/// <summary>Gives objects authored states on a return.</summary>
public sealed class StateCheckPointElement : Behaviour, ICheckPointElement
{
    [Authored] internal List<StateInfo> stateInfo = [];

    public void Return(GameLoop gameLoop)
    {
        foreach (var info in stateInfo)
        {
            var entities = info.Select(gameLoop);
            // Entries without an enum value are skipped. Two states and three entities add six
            // records, in the authored order of states.
            foreach (var state in info.states.Select(entry => entry.@enum).OfType<Enum>())
            {
                foreach (var entity in entities) gameLoop.AddData(new StateData(entity, state));
            }
        }
    }

    public sealed class StateInfo : EntityInfo
    {
        [Authored] public List<SerializableEnum> states = [];
    }
}
