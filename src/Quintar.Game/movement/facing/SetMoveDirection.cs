using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Turns a direction into the number that the movement tasks take.</summary>
public sealed class SetMoveDirection : InstantAction
{
    public BBParameter1<int> moveDirection = new();
    public BBParameter1<DirectionData.Direction> direction = new();
    public bool invert;

    protected override void Perform(GameLoop gameLoop) => moveDirection.value = (int)direction.value * (invert ? -1 : 1);
}
