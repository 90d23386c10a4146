using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Tasks;

/// <summary>Switches the companion's view, with or without a camera system beside it: to do it twice is to do it once.</summary>
public sealed class FenkVisionLASystem : ISystem, IProcessingSystem<BlackAndWhiteCameraData>
{
    public AbstractProcessingSystem system { get; } = new System_BlackAndWhiteCameraData();

    public sealed class InSceneData : InSceneDataHolder.IInSceneData
    {
        [Authored] public List<PairRendererLayerMask> pairRendererOriginalLayer = [];
    }
}

/// <summary>Marks scenery that matters in the companion's view.</summary>
public sealed class FenkVisionLA : Behaviour;

public sealed class PairRendererLayerMask
{
    [Authored] public Renderer renderer = null!;
    [Authored] public int layerMask;
}
