namespace Quintar.World;

/// <summary>The states that an object of a level scene starts in.</summary>
public sealed class InitialState : Behaviour
{
    [Authored] internal List<SerializableEnum> _initialStates = [];
}
