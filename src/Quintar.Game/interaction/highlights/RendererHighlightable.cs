using Quintar.Engine.Rendering;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Can show that it is what the player would use now.</summary>
public interface IHighlightable
{
    void Highlight(bool active);
}

/// <summary>Highlights by a wave of light that runs over its renderers.</summary>
public sealed class RendererHighlightable : Behaviour, IHighlightable
{
    [Authored] internal Renderer?[] renderers = [];

    public void Highlight(bool active)
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            if (renderers[i].OrNull() is { } renderer) Light(renderer, active);
            else Log.Warning($"[Tech][LA] A renderer is null in {Object.Name} at the index [{i}]", this);
        }
    }

    public void AddRendererRuntime(Renderer renderer) => renderers = [.. renderers, renderer];

    static void Light(Renderer renderer, bool active)
    {
        SharedMaterialPropertyBlock.SetInt(ShaderProperty.Highlight, active ? 1 : 0, renderer);
        SharedMaterialPropertyBlock.SetPropertyBlock(renderer);
    }
}

/// <summary>Makes a piece of scenery light up together with a ladder, which may be in another scene.</summary>
public sealed class LadderHighlightLink : Behaviour, IInitializable
{
    [Authored] internal string ladderTagName = "";
    [Authored] internal SpriteRenderer spriteRenderer = null!;

    public void Initialize(GameLoop gameLoop)
    {
        if (gameLoop.Tags().GetFirstGameObjectTagWithName(ladderTagName) is not { } ladder) return;
        foreach (var highlightable in ladder.Under<RendererHighlightable>()) highlightable.AddRendererRuntime(spriteRenderer);
    }
}

/// <summary>Marks the part of a gate that lights up.</summary>
public sealed class GateHighlightHelper : Behaviour;
