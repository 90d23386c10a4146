/*
 * Writes a transform from whichever records it has, and files such poses for the loop. The three
 * Show methods pick a moment in the records and pass it to the private Show, where a missing
 * record gives null and leaves that part of the transform untouched.
 */
namespace Quintar.Loop;

/// <summary>The records that drive one transform: a position, a rotation, or both.</summary>
internal readonly record struct SimulatedPose(
    Transform Transform, GameLoop.SimulatedPosition? Position, GameLoop.SimulatedRotation? Rotation)
{
    public void ShowCurrent() => Show(Position?.currentPosition, Rotation?.currentRotation);

    public void ShowNext() => Show(Position?.nextPosition, Rotation?.nextRotation);

    /// <summary>
    /// Runs from the previous tick to the current one and does not use the next. With x at 2 and
    /// then 4, alpha 0.25 shows 2.5.
    /// </summary>
    public void ShowBetween(float alpha) => Show(
        Position?.previousPosition + Position?.GetVelocity() * alpha,
        Rotation is null ? null : Quaternion.Slerp(Rotation.previousRotation, Rotation.currentRotation, alpha));

    public void Shift()
    {
        Position?.Shift();
        Rotation?.Shift();
    }

    void Show(Vector3? position, Quaternion? rotation)
    {
        if (position.HasValue) Transform.Position = position.Value;
        if (rotation.HasValue) Transform.Rotation = rotation.Value;
    }
}

/// <summary>The poses of one kind, and among them those that move in the current mode.</summary>
internal sealed class PoseTable
{
    public Dictionary<Transform, SimulatedPose> All { get; } = [];
    public List<SimulatedPose> Iteration { get; } = [];

    public void Add(SimulatedPose pose, bool admitted)
    {
        All.Add(pose.Transform, pose);
        if (admitted) Iteration.Add(pose);
    }

    /// <summary>
    /// The list compares poses by value, and removing one that was not admitted does nothing there.
    /// </summary>
    public void Remove(SimulatedPose pose)
    {
        All.Remove(pose.Transform);
        Iteration.Remove(pose);
    }
}
