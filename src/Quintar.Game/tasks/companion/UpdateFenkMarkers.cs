/*
 * Keeps the markers' reachable flags up to date through path requests. OnUpdate waits for the
 * answer that onPath stores, applies it to the marker at _indexFenkMarkerToCheck, then has
 * AskAboutNext advance the index and send the next request. The index must not move between a
 * request and its answer, or the result lands on the wrong marker. NoteDestination tracks the
 * marker nearest to his destination, which is not offered while he is sent there.
 */
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>For as long as it runs, finds out which markers the companion can reach: one path at a time, round and round.</summary>
public sealed class UpdateFenkMarkers : ActionTask
{
    /// <summary>
    /// An unanswered request holds up 100 updates; the 101st goes on without its answer.
    /// </summary>
    const int Patience = 100;

    public BBParameter1<SceneObject> agentGameObject = new();
    public BBParameter1<AgentType> agentType = new();
    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    public BBParameter1<DogState> dogState = new();

    /// <summary>Where he is going, and whether he was sent there.</summary>
    public BBParameter1<Vector3> currentTargetPosition = Vector3.Zero;
    public BBParameter1<bool> inGoToPositionState = false;

    readonly Action<PathCommand> onPath;
    List<FenkMarker> _fenkMakers = [];
    PathCommand _pathResults = new();
    int _indexFenkMarkerToCheck, maxFrameBeforeForceRedo = Patience;
    bool _newPathReceived;
    FenkMarker? currentFenkMarker;
    Vector3 cachedTargetPosition;

    public UpdateFenkMarkers() => onPath = path => (_pathResults, _newPathReceived) = (path, true);

    /// <summary>A point behind the camera is first brought just in front of it, so that it keeps its side of the screen.</summary>
    public static Vector2 WorldToScreenPointProjected(Camera camera, Vector3 worldPosition)
    {
        var forward = camera.Transform.Rotation * new Vector3(0f, 0f, 1f);
        var depth = Vector3.Dot(forward, worldPosition - camera.Transform.Position);
        // At a depth of -10 the point moves 10.1 along forward and ends at 0.1. The extra
        // hundredth keeps it off the camera's own plane.
        return camera.WorldToScreen(depth < 0f ? worldPosition - forward * (depth * 1.01f) : worldPosition);
    }

    protected override void OnExecute(GameLoop gameLoop)
    {
        _fenkMakers = Scenes.FindAll<FenkMarker>(includeInactive: true);
        // Leaves out markers whose spot is the companion himself.
        _fenkMakers.RemoveAll(marker => SpotOf(marker) == agentGameObject.value.Transform);
        (_newPathReceived, _pathResults, cachedTargetPosition) = (true, new(), currentTargetPosition.value);
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (_fenkMakers.Count == 0) return;
        // Comes before the wait, so a new destination is noted even while an answer is pending.
        if (currentTargetPosition.value != cachedTargetPosition) NoteDestination();
        if (!_newPathReceived && maxFrameBeforeForceRedo-- > 0) return;

        (maxFrameBeforeForceRedo, _newPathReceived) = (Patience, false);
        // The index outlives a run, and the new list may be shorter: 7 with 5 markers becomes 2.
        var asked = _fenkMakers[_indexFenkMarkerToCheck %= _fenkMakers.Count];
        asked.SetIsReachable(_pathResults.succeed && !IsOnHisWayTo(asked) && asked.Object.Scene == agentGameObject.value.Scene);
        AskAboutNext(gameLoop);
    }

    static Transform SpotOf(FenkMarker marker) => marker.Transform.Parent ?? marker.Transform;

    /// <summary>
    /// A marker with something to pick up stays available even while he heads for it.
    /// </summary>
    bool IsOnHisWayTo(FenkMarker marker) =>
        marker == currentFenkMarker && !marker.HasPickable && inGoToPositionState.value && dogState.value != DogState.SIT_DOWN;

    void NoteDestination()
    {
        cachedTargetPosition = currentTargetPosition.value;
        var nearest = float.PositiveInfinity;
        foreach (var marker in _fenkMakers)
        {
            // Squared distances order the same as real ones, so no root is needed. If no marker
            // needs a path, the earlier choice stands.
            var distance = (SpotOf(marker).Position - cachedTargetPosition).LengthSquared;
            if (marker.NeedCheckPathfinding(inventoryBuffer.value) && distance < nearest) (currentFenkMarker, nearest) = (marker, distance);
        }
    }

    void AskAboutNext(GameLoop gameLoop)
    {
        // If no marker qualifies, the full circle brings the index back to where it was and
        // nothing is asked; the next search comes when the patience runs out.
        for (var tries = 1; tries <= _fenkMakers.Count; tries++)
        {
            var marker = _fenkMakers[_indexFenkMarkerToCheck = (_indexFenkMarkerToCheck + 1) % _fenkMakers.Count];
            if (!marker.NeedCheckPathfinding(inventoryBuffer.value)) continue;

            var spot = SpotOf(marker);
            gameLoop.AddData(new AgentPathToPositionRequestData(
                spot.Object, spot.Position, agentGameObject.value.Transform.Position, agentType.value, 0f, _pathResults, false, onPath));

            // It is the only one worth asking about, so a stale answer is still about it.
            _newPathReceived = tries == _fenkMakers.Count;
            return;
        }
    }
}
