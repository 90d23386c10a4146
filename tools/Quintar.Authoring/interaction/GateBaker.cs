using Quintar.Interaction;

namespace Quintar.Authoring;

/// <summary>Lists the gates of a scene that may pair with another scene's, and its listeners for changes of layer.</summary>
public sealed class GateBaker : IBaker
{
    public void Bake(Scene scene)
    {
        if (scene.FindAll<Gate>(includeInactive: true) is not [_, ..] gates) return;
        var baked = scene.Store(new GateSystem.InSceneLayerGates
        {
            layerChangeHandlers = [.. scene.FindAll<ILayerChangeHandler>(includeInactive: true).Cast<Behaviour>()],
        });
        foreach (var gate in gates.Where(gate => gate.id > 0 || gate.linkedLayerGate?.Object.Scene != scene))
        {
            if (!baked.layerGates.TryAdd(gate.id, gate)) throw new ContentException($"Gate not well set: {gate.Object.Path} id: {gate.id}");
        }
    }
}
