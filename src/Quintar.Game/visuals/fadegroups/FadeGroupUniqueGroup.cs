/*
 * Sorts the renderers below an object by the way their colour is set, and later pairs each with
 * the value it should have at a given alpha. Collect fills the lists, which are stored with the
 * content. OnMerge picks the group to join from the zones that cover this position. The WithAlpha
 * methods build new lists from the stored ones and leave the components themselves unchanged, so
 * they can be called for several alphas in turn.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using static Quintar.Visuals.FadeGroupRuntime;

namespace Quintar.Visuals;

/// <summary>Scenery that is seen in one fade group only: that of the zone which it stands in.</summary>
public sealed class FadeGroupUniqueGroup : Behaviour
{
    [Authored] List<SpriteRenderer> _spriteRendererToFade = [];
    [Authored] List<ShapeRenderer> _spriteShapeRendererToFade = [];
    [Authored] List<MeshRenderer> _meshRendererToFade = [];
    [Authored] List<Renderer> _tintedMaterialsToFade = [];
    [Authored] List<ParticleEmitter> _particleSystems = [];

    /// <summary>Notes the renderers below it, when content is compiled.</summary>
    public void Collect()
    {
        // Renderers that are disabled at this moment, or of another kind, are not faded by this
        // group.
        var shown = GetAllInChildren<Renderer>()
            .FindAll(renderer => renderer is (SpriteRenderer or ShapeRenderer or MeshRenderer) and { Enabled: true });
        // Tinted renderers are taken out first, so that a sprite with a tint lands in this list
        // alone and is not given two fades.
        _tintedMaterialsToFade = shown.FindAll(FadeProperties.HasTint);
        var plain = shown.Except(_tintedMaterialsToFade).ToList();
        _spriteRendererToFade = [.. plain.OfType<SpriteRenderer>()];
        _spriteShapeRendererToFade = [.. plain.OfType<ShapeRenderer>()];
        // A mesh that fails HasColor goes into no list, because GetMeshesWithAlpha reads the
        // colour of its material.
        _meshRendererToFade = [.. plain.OfType<MeshRenderer>().Where(FadeProperties.HasColor)];
        _particleSystems = GetAllInChildren<ParticleEmitter>();
    }

    /// <summary>The group of the first zone around it that has one.</summary>
    public FadeGroup? OnMerge(List<FadeGroup> fadeGroups, List<FadeGroupZone> fadeGroupZones)
    {
        // Zones are tried in list order. One that covers this object but names a group outside
        // fadeGroups is passed over, and the search goes on.
        foreach (var zone in fadeGroupZones.Where(zone => zone.Object.Scene == Object.Scene && Covers(zone)))
        {
            if (fadeGroups.Find(group => group.FadeGroupName == zone.fadeGroupID) is { } found) return found;
        }
        Log.Error($"[FadeGroup] Error on merge, {Object.Name} in scene {Object.Scene.Name} is not in any FadeGroupZone", this);
        return null;
    }

    /// <summary>
    /// Red, green and blue stay as they are; (0.2, 0.4, 0.6, 1) at alpha 0 gives (0.2, 0.4, 0.6,
    /// 0).
    /// </summary>
    public List<RendererFade> GetSpritesWithAlpha(float alpha) =>
        _spriteRendererToFade.ConvertAll(each => new RendererFade(each, each.Color.WithAlpha(alpha)));

    public List<RendererFade> GetSpriteShapesWithAlpha(float alpha) =>
        _spriteShapeRendererToFade.ConvertAll(each => new RendererFade(each, each.Color.WithAlpha(alpha)));

    public List<RendererFade> GetMeshesWithAlpha(float alpha) =>
        _meshRendererToFade.ConvertAll(each => new RendererFade(each, each.Material.Color.WithAlpha(alpha)));

    /// <summary>
    /// The base is white instead of a colour read from the renderer, so only the alpha differs
    /// between calls.
    /// </summary>
    public List<RendererFade> GetTintedWithAlpha(float alpha) =>
        _tintedMaterialsToFade.ConvertAll(each => new RendererFade(each, Color.White.WithAlpha(alpha)));

    public List<ParticleFade> GetParticleSystemsWithAlpha(float alpha) =>
        _particleSystems.ConvertAll(each => new ParticleFade(each, WithAlpha(each.StartColor, alpha)));

    /// <summary>
    /// A gradient is rebuilt as a new object, so the emitter's own is not written to; its alpha
    /// keys keep their times and all get the same alpha. Modes not listed here come back unchanged.
    /// </summary>
    static StartColor WithAlpha(StartColor start, float alpha) => start switch
    {
        { Mode: StartColorMode.Constant or StartColorMode.TwoColors } =>
            start with { ColorMin = start.ColorMin.WithAlpha(alpha), ColorMax = start.ColorMax.WithAlpha(alpha) },
        { Mode: StartColorMode.Gradient, Gradient: { } gradient } => new(new Gradient
        {
            ColorKeys = gradient.ColorKeys,
            AlphaKeys = Array.ConvertAll(gradient.AlphaKeys, key => key with { Alpha = alpha }),
        }),
        _ => start,
    };

    /// <summary>
    /// Tests in the zone's local space, so its rotation and scale count. The box is centred on the
    /// collider's offset: offset (1, 0) with enterBox (4, 2) spans (-1, -1) to (3, 1).
    /// </summary>
    bool Covers(FadeGroupZone zone) =>
        new Rect(zone.BoxCollider2D.Offset - zone.enterBox / 2f, zone.enterBox)
            .Contains(zone.Transform.InverseTransformPoint(Transform.Position));
}
