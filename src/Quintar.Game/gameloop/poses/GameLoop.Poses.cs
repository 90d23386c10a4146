/*
 * Keeps one pose for each transform that somebody holds, filed in one of three tables by whether
 * it has a position, a rotation or both. The Get methods create or share a record and count the
 * hold; Release counts down and queues the transform for RemoveReleasedPoses. The passes at the
 * end move the records or write them to the transforms, and visit only poses in a table's
 * Iteration list.
 */
namespace Quintar.Loop;

// Records are shared and counted. One that nobody holds lives through one more tick, so that its last move is still shown.
public sealed partial class GameLoop
{
    readonly PoseTable _simulatedPositionsRotations = new(), _simulatedPositions = new(), _simulatedRotations = new();
    /// <summary>
    /// Release fills the next set. One call of RemoveReleasedPoses swaps it into the current set,
    /// and the call after that drops the record.
    /// </summary>
    HashSet<Transform> _simulatedPositionToRemove = [], _nextSimulatedPositionToRemove = [];
    HashSet<Transform> _simulatedRotationToRemove = [], _nextSimulatedRotationToRemove = [];

    /// <summary>
    /// Built on first use, because a field initialiser cannot read other instance fields.
    /// </summary>
    PoseTable[] PoseTables => field ??= [_simulatedPositionsRotations, _simulatedPositions, _simulatedRotations];

    /// <summary>Takes a hold on the transform's position. Give it back with exactly one <see cref="Release(SimulatedPosition)"/>.</summary>
    public SimulatedPosition GetSimulatedPosition(Transform simulatedTransform)
    {
        var pose = PoseOf(simulatedTransform);
        var position = pose.Position ?? new(simulatedTransform);
        // Gaining a record can change the table: a transform that had only a rotation moves from
        // _simulatedRotations to _simulatedPositionsRotations.
        if (pose.Position is null) Refile(pose, pose with { Position = position }, TakesPart(simulatedTransform));
        // A new hold cancels a pending removal. Without this, RemoveReleasedPoses would drop a
        // record in use, since it does not check the count of the record it was queued for.
        _simulatedPositionToRemove.Remove(simulatedTransform);
        _nextSimulatedPositionToRemove.Remove(simulatedTransform);
        position.referenceCount++;
        return position;
    }

    /// <summary>Takes a hold on the transform's rotation. Give it back with exactly one <see cref="Release(SimulatedRotation)"/>.</summary>
    public SimulatedRotation GetSimulatedRotation(Transform simulatedTransform)
    {
        var pose = PoseOf(simulatedTransform);
        var rotation = pose.Rotation ?? new(simulatedTransform);
        if (pose.Rotation is null) Refile(pose, pose with { Rotation = rotation }, AdmitsRotation(simulatedTransform));
        _simulatedRotationToRemove.Remove(simulatedTransform);
        _nextSimulatedRotationToRemove.Remove(simulatedTransform);
        rotation.referenceCount++;
        return rotation;
    }

    public void Release(SimulatedPosition simulatedPosition)
    {
        if (--simulatedPosition.referenceCount == 0) _nextSimulatedPositionToRemove.Add(simulatedPosition.Transform);
    }

    public void Release(SimulatedRotation simulatedRotation)
    {
        if (--simulatedRotation.referenceCount == 0) _nextSimulatedRotationToRemove.Add(simulatedRotation.Transform);
    }

    public void Release((SimulatedPosition Position, SimulatedRotation Rotation) simulatedPositionRotation)
    {
        Release(simulatedPositionRotation.Position);
        Release(simulatedPositionRotation.Rotation);
    }

    /// <summary>How far it moved in the last completed tick; zero when nothing holds its position.</summary>
    public Vector3 GetVelocity(Transform simulatedTransform) => PoseOf(simulatedTransform).Position?.GetVelocity() ?? Vector3.Zero;

    /// <summary>
    /// An unknown transform yields an unfiled pose with no records, so callers need no separate
    /// case for it.
    /// </summary>
    SimulatedPose PoseOf(Transform transform)
    {
        foreach (var table in PoseTables)
        {
            if (table.All.TryGetValue(transform, out var pose)) return pose;
        }
        return new(transform, null, null);
    }

    PoseTable? TableOf(SimulatedPose pose) => (pose.Position, pose.Rotation) switch
    {
        (null, null) => null,
        (_, null) => _simulatedPositions,
        (null, _) => _simulatedRotations,
        _ => _simulatedPositionsRotations,
    };

    /// <summary>
    /// The old pose must be exactly the one on file, because it selects the table and is matched by
    /// value. It goes first, as adding a transform that the same table still has would throw. A
    /// changed pose without records is filed nowhere.
    /// </summary>
    void Refile(SimulatedPose old, SimulatedPose changed, bool admitted)
    {
        TableOf(old)?.Remove(old);
        TableOf(changed)?.Add(changed, admitted);
    }

    /// <summary>
    /// Every bit of the loop's mode must be in the tag's mask. Mode 01 with mask 11 leaves 0 and is
    /// admitted; mode 10 with mask 01 leaves 10 and is not.
    /// </summary>
    bool AdmitsRotation(Transform transform) => transform.Get<GameLoopModeTag>() is not { } tag || (GameLoopMode & ~tag.gameLoopType) == 0;

    void RemoveReleasedPoses()
    {
        foreach (var transform in _simulatedPositionToRemove)
        {
            if (PoseOf(transform) is not { Position: not null } pose) continue;
            Refile(pose, new(transform, null, pose.Rotation?.referenceCount > 0 ? pose.Rotation : null), AdmitsRotation(transform));
        }
        foreach (var transform in _simulatedRotationToRemove)
        {
            // When both records were released together, the loop above has already dropped both,
            // so there is nothing left to refile here.
            if (PoseOf(transform) is not { Rotation: not null } pose) continue;
            Refile(pose, new(transform, pose.Position?.referenceCount > 0 ? pose.Position : null, null), TakesPart(transform));
        }
        _simulatedPositionToRemove.Clear();
        _simulatedRotationToRemove.Clear();
        (_simulatedPositionToRemove, _nextSimulatedPositionToRemove) = (_nextSimulatedPositionToRemove, _simulatedPositionToRemove);
        (_simulatedRotationToRemove, _nextSimulatedRotationToRemove) = (_nextSimulatedRotationToRemove, _simulatedRotationToRemove);
    }

    /// <summary>
    /// Admission is otherwise decided only when a pose is filed, so the lists must be rebuilt for a
    /// change of mode to reach poses already on file.
    /// </summary>
    void ReadmitPoses()
    {
        foreach (var table in PoseTables)
        {
            table.Iteration.Clear();
            foreach (var (transform, pose) in table.All)
            {
                if (TakesPart(transform)) table.Iteration.Add(pose);
            }
        }
    }

    void SnapPoses() => ForEachPose(static (pose, _) => pose.ShowCurrent());
    void CommitPoses() => ForEachPose(static (pose, _) => pose.ShowNext());
    /// <summary>
    /// Moves the records on by a tick and leaves the transforms alone. Poses outside Iteration keep
    /// their values.
    /// </summary>
    void ShiftPoses() => ForEachPose(static (pose, _) => pose.Shift());
    void InterpolatePoses(float alpha) => ForEachPose(static (pose, alpha) => pose.ShowBetween(alpha), alpha);

    /// <summary>
    /// A visitor must not file or remove poses, because changing a list while it is enumerated
    /// throws. Alpha is passed along so that the lambdas can stay static and capture nothing.
    /// </summary>
    void ForEachPose(Action<SimulatedPose, float> visit, float alpha = 0f)
    {
        foreach (var table in PoseTables)
        {
            foreach (var pose in table.Iteration) visit(pose, alpha);
        }
    }
}
