using Quintar.World;

namespace Quintar.Interaction;

/// <summary>The player's layer changes. It moves nobody.</summary>
public sealed record ChangeLayerData(Scene originalScene, Scene newScene) : IData;

/// <summary>Moves an object through a gate, onto its partner's terrain. It does not change the player's layer.</summary>
public record struct TakeGateData(Gate layerGate, SceneObject target) : IData;

/// <summary>A level's gates by id, and who listens for changes of layer in each scene.</summary>
public sealed class WorldGates
{
    public readonly Dictionary<int, (Gate first, Gate? second)> layerGates = [];
    public readonly Dictionary<Scene, List<ILayerChangeHandler>> layerChangeHandlers = [];

    internal List<ILayerChangeHandler> HandlersIn(Scene scene) =>
        layerChangeHandlers.TryGetValue(scene, out var handlers) ? handlers : layerChangeHandlers[scene] = [];
}

/// <summary>Pairs the gates of a level's scenes, moves objects through them, and announces the player's layer.</summary>
public sealed partial class GateSystem : ISystem, IInSceneDataHolderHandler, IInitializable, IDataProvider1<WorldGates>,
    IProcessingSystem<TakeGateData>, IProcessingSystem<ChangeLayerData>
{
    readonly WorldGates worldGates = new();
    readonly System_ChangeLayerData layerChanges;
    readonly System_TakeGateData passages;

    public GateSystem() => (layerChanges, passages) = (new(worldGates), new(worldGates));

    AbstractProcessingSystem IProcessingSystem<ChangeLayerData>.system => layerChanges;

    AbstractProcessingSystem IProcessingSystem<TakeGateData>.system => passages;

    public void Handle(InSceneDataHolder holder)
    {
        if (!holder.GetData<InSceneLayerGates>(out var baked)) return;
        foreach (var (id, gate) in baked.layerGates)
        {
            if (gate.linkedLayerGate.IsMissing()) Pair(id, gate);
        }
        worldGates.layerChangeHandlers[holder.Object.Scene] = [.. baked.layerChangeHandlers.Cast<ILayerChangeHandler>()];
    }

    public void HandleSystemScene(Scene s) { }

    public void Initialize(GameLoop gameLoop)
    {
        gameLoop.Tags().GetFirstGameObjectWithTagType(FeatureTag.MAIN_CHARACTER, out var mainCharacter);
        layerChanges.Start(gameLoop, mainCharacter?.Scene);
    }

    public bool GetData(out WorldGates data)
    {
        data = worldGates;
        return true;
    }

    void Pair(int id, Gate gate)
    {
        if (worldGates.layerGates.TryGetValue(id, out var pair))
        {
            worldGates.layerGates[id] = (pair.first, gate);
            (pair.first.linkedLayerGate, gate.linkedLayerGate) = (gate, pair.first);
        }
        else
        {
            worldGates.layerGates[id] = (gate, null);
        }
    }

    /// <summary>The gates of one scene that may pair across scenes, and its listeners. A scene without gates has none.</summary>
    public sealed class InSceneLayerGates : InSceneDataHolder.IInSceneData
    {
        [Authored] public GateDictionary layerGates = [];
        [Authored] public Behaviour[] layerChangeHandlers = [];

        public sealed class GateDictionary : SerializableDictionary2<int, Gate>;
    }
}
