/*
 * These value types carry orders between graphs: sending tasks fill them in and queue them, and
 * extracting conditions take them apart by type. Their parameter order matters, because several
 * tasks deconstruct them by position.
 */
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tasks;

// The orders that one graph gives another character.

public enum MoveState { WALK = 0, RUN = 1 }

/// <summary>The position is where to stand for it.</summary>
public record struct GoToInteractCommand(Interactable interactable, Vector3 position) : ICommand;

public record struct GoToPickCommand(IPickable pickable, Vector3 position) : ICommand;

public record struct GoToObjectCommand(SceneObject target) : ICommand;

public record struct GoToSplineTerrainPositionCommand(MoveState moveState, float velocity, float acceleration, Vector3 position) : ICommand;

public record struct LookAtCommand(SceneObject target) : ICommand;

public record struct DistractCommand(SceneObject distractObject) : ICommand;

public record struct PetCommand(int petIndex) : ICommand;

/// <summary>
/// With no data to carry, the command's type is the whole message.
/// </summary>
public record struct DogFollowCommand : ICommand;

public record struct LeaveNPCPointCommand : ICommand;

public record struct SendDogCommand(
    SceneObject destinationPoint, DogState moveState, DogState finalState, DirectionData.Direction finalDirection) : ICommand;

/// <summary>
/// The two states have one type, so exchanging them would compile and silently swap travelling with
/// arriving.
/// </summary>
public record struct SendNPCCommand(
    SceneObject destinationPoint, CharacterState moveState, CharacterState finalState, DirectionData.Direction finalDirection) : ICommand;
