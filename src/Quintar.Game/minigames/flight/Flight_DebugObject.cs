namespace Quintar.MiniGames;

/// <summary>An object placed ahead of time, that a flight pattern may borrow to show itself.</summary>
public sealed class Flight_DebugObject : Behaviour
{
    [Authored] public ObjectType objectType;
    [Authored] public bool available = true;

    public enum ObjectType { PLANE, HOT_AIR_BALLOON, BOMBSHELL, BIRD, DCA_IN, DCA_OUT }
}
