using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>What a fade-group element has noted about one of its renderers.</summary>
public interface IFadeGroupEntry
{
    Renderer Subject { get; }
}

// An entry's colour is the one that its renderer was authored with; it counts as forced when it is not white.
public record struct SpriteColorInfo(SpriteRenderer spriteRenderer, Color color, bool isColorForced) : IFadeGroupEntry
{
    readonly Renderer IFadeGroupEntry.Subject => spriteRenderer;
}

public record struct SpriteShapeColorInfo(ShapeRenderer spriteShapeRenderer, Color color, bool isColorForced) : IFadeGroupEntry
{
    readonly Renderer IFadeGroupEntry.Subject => spriteShapeRenderer;
}

public record struct MeshColorInfo(MeshRenderer meshRenderer, Color color, bool isColorForced) : IFadeGroupEntry
{
    readonly Renderer IFadeGroupEntry.Subject => meshRenderer;
}

public record struct TintedColorInfo(Renderer tintedRenderer, Color color, bool isColorForced) : IFadeGroupEntry
{
    readonly Renderer IFadeGroupEntry.Subject => tintedRenderer;
}

public record struct LightColorInfo(Renderer renderer, Color tint, Color lightness) : IFadeGroupEntry
{
    readonly Renderer IFadeGroupEntry.Subject => renderer;
}

public record struct ParticleSystemColorInfo(ParticleEmitter particleSystem, StartColor color, bool isColorForced) : IFadeGroupEntry
{
    readonly Renderer IFadeGroupEntry.Subject => particleSystem;
}

/// <summary>The renderers of a fade-group element, by the way in which they take a colour.</summary>
public sealed class FadeGroupElementData
{
    [Authored] public List<SpriteColorInfo> spriteRenderers = [];
    [Authored] public List<SpriteShapeColorInfo> spriteShapeRenderers = [];
    [Authored] public List<MeshColorInfo> meshRenderers = [];
    [Authored] public List<TintedColorInfo> tintedMaterials = [];
    [Authored] public List<LightColorInfo> lightedRenderers = [];
    [Authored] public List<ParticleSystemColorInfo> particleSystems = [];

    public void Append(FadeGroupElementData other)
    {
        spriteRenderers.AddRange(other.spriteRenderers);
        spriteShapeRenderers.AddRange(other.spriteShapeRenderers);
        meshRenderers.AddRange(other.meshRenderers);
        tintedMaterials.AddRange(other.tintedMaterials);
        lightedRenderers.AddRange(other.lightedRenderers);
        particleSystems.AddRange(other.particleSystems);
    }
}

/// <summary>What fade groups ask about a renderer's material.</summary>
internal static class FadeProperties
{
    public static bool HasColor(this Renderer renderer) => renderer.Material.Has(FadeGroupShaderProperty.Color);

    public static bool HasTint(this Renderer renderer) => renderer.Material.Has(FadeGroupShaderProperty.Tint);

    public static bool HasLightness(this Renderer renderer) => renderer.Material.Has(FadeGroupShaderProperty.Lightness);

    /// <summary>The colour that a tinted renderer was authored with.</summary>
    public static Color AuthoredTint(this Renderer renderer) => renderer switch
    {
        SpriteRenderer sprite => sprite.Color,
        ShapeRenderer shape => shape.Color,
        _ => renderer.Material.GetColor(FadeGroupShaderProperty.Tint),
    };
}
