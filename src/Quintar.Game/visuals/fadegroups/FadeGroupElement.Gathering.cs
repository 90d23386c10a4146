/*
 * Sorts the renderers below an element into lists by how they take their colour. Elements further
 * down gather first, and what they list is closed to the elements above in the list of the same
 * kind. Each element then keeps its valid stored entries and adds new candidates with their
 * present colours. The element where the gathering began finally has its ancestors gather again,
 * since its own lists decide what is left for them.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

public sealed partial class FadeGroupElement
{
    const string EditorOnlyTag = "EditorOnly";

    // Set during a gathering, which the hierarchy leads back to.
    bool allRendererRetrieved;

    /// <summary>
    /// Looks at the object and then up through its parents, so a tag on a parent covers everything
    /// below it.
    /// </summary>
    static bool CheckIfObjectIsEditorOnly(Transform? t) =>
        t is not null && (t.Object.Tag == EditorOnlyTag || CheckIfObjectIsEditorOnly(t.Parent));

    /// <summary>
    /// Alpha counts as well: white at alpha 0.5 is forced, opaque white is not.
    /// </summary>
    static bool IsForced(Color color) => color != Color.White;

    bool IsRendererDirectChild(Transform t) => ElementAbove(t) == this;

    /// <summary>
    /// Tests the object's own switch only, so a stored entry survives while just a parent is
    /// switched off. Candidates is stricter with new sprites, shapes and emitters.
    /// </summary>
    bool SanityCheckRenderer(Renderer r) => r.Exists() && r.Object.ActiveSelf && r.Enabled && IsRendererDirectChild(r.Transform);

    internal void RetrieveAllRendererInScene(bool hasAParent)
    {
        // An ancestor's gathering comes back down to this element; the flag ends that visit at
        // once and leaves the fresh data in place.
        if (allRendererRetrieved) return;
        allRendererRetrieved = true;
        fadeGroupElementData = Gather(GatherDescendants());
        // The caller is an element above, which sees to the ancestors itself.
        if (hasAParent) return;
        foreach (var ancestor in Transform.Parent?.GetAllInParents<FadeGroupElement>(includeInactive: true) ?? [])
        {
            ancestor.RetrieveAllRendererInScene(false);
        }
        allRendererRetrieved = false;
    }

    FadeGroupElementData GatherDescendants()
    {
        var below = new FadeGroupElementData();
        foreach (var element in Descendants())
        {
            element.RetrieveAllRendererInScene(hasAParent: true);
            element.UpdateIfNecessary();
            // Read only after the gathering, which replaces the data object with a new one.
            below.Append(element.fadeGroupElementData);
        }
        return below;
    }

    FadeGroupElementData Gather(FadeGroupElementData below)
    {
        var own = fadeGroupElementData;
        // Stored entries go in before the candidates, so a sprite stored as red stays red even if
        // it is blue by now.
        var sprites = Keep(own.spriteRenderers, below.spriteRenderers, each => !each.HasTint());
        var shapes = Keep(own.spriteShapeRenderers, below.spriteShapeRenderers, each => !each.HasTint());
        var meshes = Keep(own.meshRenderers, below.meshRenderers, each => !each.HasTint());
        var tinted = Keep(own.tintedMaterials, below.tintedMaterials, each => each.HasTint());
        var lighted = Keep(own.lightedRenderers, below.lightedRenderers, each => each.HasTint() && each.HasLightness());
        var particles = Keep(own.particleSystems, below.particleSystems, _ => true);

        foreach (var renderer in Candidates())
        {
            // Alpha is set to 1, so that transparency alone does not mark a colour as forced.
            // Emitters use their start colour with its alpha instead.
            var color = (renderer is MeshRenderer ? renderer.Material.Color : renderer.AuthoredTint()).WithAlpha(1f);
            var isDone = renderer switch
            {
                ParticleEmitter { StartColor.Color: var start } emitter => particles.Offer(new(emitter, start, IsForced(start))),
                SpriteRenderer sprite => sprite.HasColor() && sprites.Offer(new(sprite, color, IsForced(color))),
                MeshRenderer mesh => mesh.HasColor() && meshes.Offer(new(mesh, color, IsForced(color))),
                _ => false,
            };
            // A shape with a tint but no lightness is passed over here and ends among the tinted
            // renderers.
            if (renderer is ShapeRenderer shape && shape.HasColor() && (!shape.HasTint() || shape.HasLightness()))
            {
                shapes.Offer(new(shape, color, IsForced(color)));
                continue;
            }
            // True only if the entry was added just now; a refused sprite or mesh goes on to the
            // tint test, an emitter never does.
            if (isDone || renderer is ParticleEmitter || !renderer.HasTint()) continue;

            var tint = renderer.AuthoredTint().WithAlpha(1f);
            if (renderer.HasLightness()) lighted.Offer(new(renderer, tint, Color.White));
            else tinted.Offer(new(renderer, tint, IsForced(tint)));
        }
        return new()
        {
            spriteRenderers = sprites.List,
            spriteShapeRenderers = shapes.List,
            meshRenderers = meshes.List,
            tintedMaterials = tinted.List,
            lightedRenderers = lighted.List,
            particleSystems = particles.List,
        };
    }

    /// <summary>What moves between groups is left to its dynamic fader.</summary>
    IEnumerable<Renderer> Candidates()
    {
        var excluded = GetAllInChildren<DynamicFader>().SelectMany(fader => fader.GetAllInChildren<Renderer>(includeInactive: true))
            .ToHashSet();
        // Renderers of elements further down are included, and Entries turns away those already
        // listed. A mesh that is switched off needs ForceIntoFadeGroup to get in.
        return GetAllInChildren<Renderer>(includeInactive: true)
            .Where(renderer => !excluded.Contains(renderer) && !CheckIfObjectIsEditorOnly(renderer.Transform))
            .Where(renderer => renderer switch
            {
                SpriteRenderer or ShapeRenderer => renderer.Enabled && renderer.Object.ActiveInHierarchy,
                MeshRenderer => renderer.Enabled || renderer.TryGet<ForceIntoFadeGroup>(out _),
                ParticleEmitter => renderer.Object.ActiveInHierarchy,
                _ => false,
            });
    }

    /// <summary>The stored entries that still belong here keep the colours that they were given.</summary>
    Entries<T> Keep<T>(List<T> stored, List<T> below, Func<Renderer, bool> fits) where T : IFadeGroupEntry
    {
        // Starts with the renderers that elements below have taken. With A taken below and B, B, A
        // stored, the list ends as just B.
        var entries = new Entries<T>([.. below.Select(entry => entry.Subject)]);
        foreach (var entry in stored.Where(entry => SanityCheckRenderer(entry.Subject) && fits(entry.Subject))) entries.Offer(entry);
        return entries;
    }

    /// <summary>A list that takes each renderer once, and none that is taken already.</summary>
    sealed class Entries<T>(HashSet<Renderer> taken) where T : IFadeGroupEntry
    {
        public List<T> List { get; } = [];

        public bool Offer(T entry)
        {
            var isNew = taken.Add(entry.Subject);
            if (isNew) List.Add(entry);
            return isNew;
        }
    }
}
