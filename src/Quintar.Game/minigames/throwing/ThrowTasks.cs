/*
 * Graph tasks that prepare and launch a throw. The first turns a default force to the thrower's
 * side; the other two send the item a launch command, with or without a landing point.
 */
using Quintar.Graphs;

namespace Quintar.MiniGames;

public sealed class SetDefaultThrowForce : InstantAction
{
    public BBParameter1<Vector2> defaultForce = new();
    public BBParameter1<int> moveDirection = new();
    public BBParameter1<Vector2> throwForce = new();

    /// <summary>
    /// Only the sideways part is mirrored: (0.3, 0.4) with direction -1 becomes (-0.3, 0.4).
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        throwForce.value = new(defaultForce.value.x * moveDirection.value, defaultForce.value.y);
}

/// <summary>Launches an item, spinning forwards. The force is taken as it is, whichever way the thrower faces.</summary>
public sealed class ThrowAction : InstantAction
{
    public BBParameter1<int> direction = new();
    public BBParameter1<Vector2> throwForce = new();
    public BBParameter1<float> rotation = new();
    public BBParameter1<SceneObject> item = new();

    /// <summary>
    /// Direction affects the spin alone, so the force must already point the right way. A rotation
    /// of 5 becomes -5 for direction 1.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.AddCommand(item.value, new LaunchCommand(throwForce.value, rotation.value * -direction.value));
}

/// <summary>
/// The landing point and time are passed on as given, without being worked out from the force.
/// </summary>
public sealed class ThrowToPosition : InstantAction
{
    public BBParameter1<int> direction = new();
    public BBParameter1<Vector2> throwForce = new();
    public BBParameter1<float> rotation = new();
    public BBParameter1<Vector2> position = new();
    public BBParameter1<int> tickTimeInAir = new();
    public BBParameter1<SceneObject> item = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(
        item.value, new LaunchToPositionCommand(throwForce.value, rotation.value * -direction.value, position.value, tickTimeInAir.value));
}
