/*
 * Carries the scenery from the colours it shows to those of a fade group. The three SetColorTarget
 * methods first call SetColorBase, which empties the queues, and then QueueGroup, which fills them
 * with shown and wanted colours; the other way round, nothing would be left to blend. Advance
 * moves _lerp on and writes the blended colours to the property blocks. Once _lerp reaches 1, the
 * renderer queues are dropped.
 */
using Quintar.Engine.Rendering;
using Fading = (Quintar.Engine.Rendering.Renderer renderer, Quintar.Engine.Color originalColor, Quintar.Engine.Color targetColor);

namespace Quintar.Visuals;

// A transition lists what has to change, from the colours shown when it begins, and blends those lists until it is complete.
public sealed partial class FadeGroupSystem
{
    const float Unnoticeable = 0.01f;

    readonly List<Fading> _spriteRenderersToFade = [], _spriteShapeRenderersToFade = [];
    readonly List<Fading> _coloredMaterialPropertyBlocks = [], _tintedMaterialPropertyBlocks = [];
    readonly List<ParticleToFadeInfo> _particleSystemToFade = [];
    float _currentFadeVelocity, _lerp;
    /// <summary>
    /// False during a forced update: renderers that arrive at alpha 0 then stay enabled, and the
    /// particle queue is kept.
    /// </summary>
    bool _canDisableObject = true;

    /// <summary>
    /// The differences add up: two channels off by 0.004 make 0.008, which is unnoticeable, but
    /// three make 0.012, which is not.
    /// </summary>
    public static float DiffColorRGBA(Color c1, Color c2) =>
        MathF.Abs(c1.r - c2.r) + MathF.Abs(c1.g - c2.g) + MathF.Abs(c1.b - c2.b) + MathF.Abs(c1.a - c2.a);

    void SetColorTarget(FadeGroupChangeData d, bool mustResetLerp)
    {
        SetColorBase(d.newFadeGroupID, d.fadeVelocity, mustResetLerp);
        QueueGroup(d.newFadeGroupID, Unnoticeable, instead: null);
    }

    void SetColorTargetAllRenderer(FadeGroupChangeData d, bool mustResetLerp)
    {
        SetColorBase(d.newFadeGroupID, d.fadeVelocity, mustResetLerp);
        // No difference is below 0, so even renderers already at their target are queued.
        QueueGroup(d.newFadeGroupID, leastChange: 0f, instead: null);
    }

    void SetColorTargetWithColor(FadeGroupChangeWithColorData d)
    {
        SetColorBase(d.newFadeGroupID, d.fadeVelocity, mustResetLerp: false);
        // The blend starts from the colours shown now, so repeating a request with lerpValue 0.5
        // covers half of what remains.
        _lerp = d.lerpValue;
        QueueGroup(d.newFadeGroupID, Unnoticeable, d.color);
    }

    void SetColorBase(string newFadeGroupID, float fadeVelocity, bool mustResetLerp)
    {
        (_currentFadeGroupZoneID, _hasChangeFadeGroup, _currentFadeVelocity) = (newFadeGroupID, true, fadeVelocity);
        if (mustResetLerp) _lerp = 0f;
        ForgetRenderers();
        _particleSystemToFade.Clear();
        SortDynamicFaders(newFadeGroupID);
    }

    void QueueGroup(string name, float leastChange, Color? instead)
    {
        // An unknown group leaves the queues empty, and the scenery keeps the colours it shows.
        if (GroupNamed(name) is not { } group) return;
        Queue(group.sprites, _spriteRenderersToFade, "sprite");
        Queue(group.spriteShapes, _spriteShapeRenderersToFade, "spriteShape");
        Queue(group.meshRenderer, _coloredMaterialPropertyBlocks, "mesh");
        Queue(group.tintedRenderer, _tintedMaterialPropertyBlocks, "tinted", isTint: true);
        foreach (var (emitter, target) in group.particleSystems)
        {
            // The replacement colour does not reach emitters: they take their baked target as
            // start and end alike.
            if (emitter.IsMissing()) Engine.Log.Warning("[FadeGroup] a particle system is null");
            else _particleSystemToFade.Add(new(emitter, instead is null ? emitter.StartColor : target, target));
        }

        void Queue(List<FadeGroupRuntime.RendererFade> baked, List<Fading> queue, string kind, bool isTint = false)
        {
            for (var i = 0; i < baked.Count; i++)
            {
                var (renderer, target) = (baked[i].renderer, instead ?? baked[i].targetColor);
                if (renderer.IsMissing())
                {
                    Engine.Log.Warning($"[FadeGroup] a {kind} renderer is null{(isTint ? $" at index : {i}" : "")}");
                    continue;
                }
                // Reading the shown colour lets a transition that interrupts another go on from
                // the halfway colours without a jump.
                var original =
                    SharedMaterialPropertyBlock.GetColor(isTint ? FadeGroupShaderProperty.Tint : FadeGroupShaderProperty.Color, renderer);
                if (DiffColorRGBA(original, target) < leastChange) continue;
                // The replacement keeps the renderer's transparency: a wanted alpha of 1 over a
                // shown 0.5 gives 0.5, and over 0 it stays 0.
                if (isTint && instead is not null) target.a *= original.a;
                queue.Add((renderer, original, target));
                // An earlier transition may have disabled it at alpha 0, and it could not be seen
                // fading in.
                renderer.Enabled = true;
            }
        }
    }

    void Advance(float deltaTime)
    {
        FadeGroup = this;
        // Comes before the steering, so that a fader given a new zone starts to fade in this same
        // update.
        ExamineDynamicFaders();
        // At velocity 2 the blend completes once the time steps add up to 1, at velocity 5 once
        // they add up to 0.4; at 0 it stands still.
        _lerp += _currentFadeVelocity * deltaTime * 0.5f;
        SteerDynamicFaders();
        Blend(_spriteShapeRenderersToFade, FadeGroupShaderProperty.Color);
        Blend(_spriteRenderersToFade, FadeGroupShaderProperty.Color);
        Blend(_coloredMaterialPropertyBlocks, FadeGroupShaderProperty.Color);
        Blend(_tintedMaterialPropertyBlocks, FadeGroupShaderProperty.Tint);
        foreach (var particles in _particleSystemToFade) particles.Blend(Maths.Clamp01(_lerp));

        if (_lerp < 1f) return;
        // The final colours have just been written, so the queues have served. Without this, each
        // later update would write them again.
        ForgetRenderers();
        if (_canDisableObject) _particleSystemToFade.Clear();
    }

    void Blend(List<Fading> fading, int property)
    {
        var switchesOff = _lerp >= 1f && _canDisableObject;
        foreach (var (renderer, originalColor, targetColor) in fading)
        {
            if (renderer.IsMissing()) continue;
            SharedMaterialPropertyBlock.SetColor(property, Color.Lerp(originalColor, targetColor, _lerp), renderer);
            if (switchesOff && targetColor.a == 0f) renderer.Enabled = false;
        }
    }

    void ForgetRenderers()
    {
        _spriteRenderersToFade.Clear();
        _spriteShapeRenderersToFade.Clear();
        _coloredMaterialPropertyBlocks.Clear();
        _tintedMaterialPropertyBlocks.Clear();
    }
}
