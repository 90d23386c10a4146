/*
 * The state of a rescue and the commands sent about it. A RescuePoint only stores who holds it,
 * and tasks write its fields directly. RescuePointCollection therefore keeps no running total, but
 * counts the flags whenever it is asked.
 */
using System.Diagnostics.CodeAnalysis;
using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Tasks;

public enum RescuePointType { Spawn = 0, Stationary = 1, Rescue = 2, Saved = 3 }

/// <summary>A place in a rescue, which one character can hold until a task frees it.</summary>
public sealed class RescuePoint : Behaviour
{
    [Authored] public RescuePointType type;
    [Authored] public bool isOccupied;
    /// <summary>
    /// May be null on a point that is taken: isOccupied alone decides that.
    /// </summary>
    [Authored] public SceneObject? occupiedBy;
}

public sealed class RescuePointCollection : Behaviour
{
    [Authored] public List<RescuePoint> rescuePoints = [];

    /// <summary>
    /// Each call walks the whole list: 5 points with 2 taken give 3.
    /// </summary>
    public int FreeRescuePointCount => rescuePoints.Count - OccupiedRescuePointCount;

    public int OccupiedRescuePointCount
    {
        get
        {
            var count = 0;
            foreach (var point in rescuePoints) count += point.isOccupied ? 1 : 0;
            return count;
        }
    }

    /// <summary>
    /// List order decides which point is first. The attribute lets callers use it without a null
    /// check once the result is true.
    /// </summary>
    public bool IsOccupied([NotNullWhen(true)] out RescuePoint? first) =>
        (first = rescuePoints.Find(static point => point.isOccupied)) is not null;
}

/// <summary>Where a rescuer stands to do his work.</summary>
public sealed class RescueZone : Interactable;

public record struct DrowningSailorCommand(SceneObject sailor, DirectionData.Direction side) : ICommand;

public record struct MoveToRescuePointCommand(RescuePoint rescuePoint, DirectionData.Direction side) : ICommand;

public record struct RescueCommand : ICommand;
