namespace Quintar.World;

/// <summary>The state buffers of a level's objects.</summary>
public sealed class WorldStatesBuffer
{
    public readonly Dictionary<SceneObject, StateBuffer> stateBuffers = [];

    /// <summary>Made at the first request, with the handlers that the object has then.</summary>
    public StateBuffer GetStateBuffer(SceneObject go) =>
        stateBuffers.TryGetValue(go, out var buffer)
            ? buffer
            : stateBuffers[go] = new([.. go.GetAllInChildren<IStateHandler>(includeInactive: true)]);
}
