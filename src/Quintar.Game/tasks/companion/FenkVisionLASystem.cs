using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Tasks;

/// <summary>Switches the companion's view for a mode that has no camera system to do it.</summary>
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
