using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>One look of the scenery as it is authored: its elements sorted into categories, each with a colour.</summary>
public sealed class FadeGroup : Behaviour
{
    [Authored] public List<ElementCategoryInfo> elementCategoriesInfo = [new() { name = "Default", color = Color.White }];
    [Authored] public List<ElementInfo> elementInfos = [];

    [Authored] string _fadeGroupName = "";

    public string FadeGroupName { get => _fadeGroupName; set => _fadeGroupName = value; }
}

/// <summary>Elements that take the same colour in a fade group.</summary>
public sealed class ElementCategoryInfo
{
    [Authored] public string name = "New";
    [Authored] public bool forcedAlpha, forcedColor;
    [Authored] public Color color, lightness;
    [Authored] public List<ElementInfo> elementInfos = [];
}

/// <summary>A <see cref="FadeGroupElement"/> in a fade group, with what it forces in place of its category's colour.</summary>
public sealed class ElementInfo
{
    [Authored] public bool forcedAlpha, forcedColor;
    [Authored] public Color color, lightness;
    [Authored] public SerializableGuid guid;
    [Authored] public string? sceneName;
}

/// <summary>One look of a scene as it is baked: the colour that each renderer and emitter shows while the group is current.</summary>
public sealed class FadeGroupRuntime : InSceneDataHolder.IInSceneData
{
    [Authored] public string? name;
    [Authored] public List<RendererFade> sprites = [], spriteShapes = [], meshRenderer = [];

    /// <summary>These take their colour as "_Tint"; the others as "_Color".</summary>
    [Authored] public List<RendererFade> tintedRenderer = [];
    [Authored] public List<ParticleFade> particleSystems = [];

    public record struct RendererFade(Renderer renderer, Color targetColor);

    public record struct ParticleFade(ParticleEmitter particleSystem, StartColor color);
}

/// <summary>Has a mesh renderer baked into the fade groups although it is switched off.</summary>
public sealed class ForceIntoFadeGroup : Behaviour;

/// <summary>Finds the group that a tool wants to preview. It changes no colour.</summary>
public static class FadeGroupUtility
{
    public static FadeGroup? PreviewFadeGroup(string fadeGroupID) =>
        Scenes.FindAll<FadeGroup>().Find(group => group.FadeGroupName == fadeGroupID);

    public static FadeGroup? PreviewFadeGroupWithColor(string fadeGroupID, Color color) => PreviewFadeGroup(fadeGroupID);
}
