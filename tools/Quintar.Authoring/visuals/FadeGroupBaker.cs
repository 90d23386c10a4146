/*
 * Works out ahead of time which colour each renderer and particle emitter should have in each fade
 * group, and stores the result in the scene. Bake first brings the elements up to date and finds
 * the one home group of each unique group, then goes through all elements once per group. ColorOf
 * gives the light that falls on an element, which is multiplied into the colour the renderer or
 * emitter has of its own. Only after that does Seed write the first group's colours to the scene.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Authoring;

/// <summary>
/// Turns a scene's fade groups and elements into the colour of each renderer in each group. Every group lists every renderer, so that
/// any change of group undoes the last; and renderers start in the first group's colours, so that the first fade has a beginning.
/// </summary>
public sealed class FadeGroupBaker : IBaker
{
    public void Bake(Scene scene)
    {
        var groups = scene.FindAll<FadeGroup>(includeInactive: true);
        if (groups.Count == 0) return;
        // A baked group is known by its name, so two alike could not be told apart.
        if (groups.GroupBy(group => group.FadeGroupName).FirstOrDefault(alike => alike.Count() > 1) is { } twice)
        {
            throw new ContentException($"two fade groups are named \"{twice.Key}\"");
        }
        var elements = scene.FindAll<FadeGroupElement>();
        elements.ForEach(element => element.UpdateIfNecessary());
        var homes = HomesIn(scene, groups);
        var baked = groups.ConvertAll(group => Bake(group, elements, homes));
        // Has to wait until all groups are baked, because Seed overwrites the StartColor that Lit
        // multiplies. Were a first group with light 0.5 seeded early, a second with light 0.5
        // would start from the dimmed colour and end at 0.25.
        Seed(baked[0]);
        scene.Store(new FadeGroupSystem.InSceneData { fadeGroupsRuntime = baked });
    }

    static FadeGroupRuntime Bake(FadeGroup group, List<FadeGroupElement> elements, Dictionary<FadeGroupUniqueGroup, FadeGroup> homes)
    {
        var baked = new FadeGroupRuntime { name = group.FadeGroupName };
        foreach (var element in elements)
        {
            var (data, light) = (element.fadeGroupElementData, ColorOf(element, group));
            baked.sprites.AddRange(data.spriteRenderers.Select(entry => Colored(entry.spriteRenderer)));
            baked.spriteShapes.AddRange(data.spriteShapeRenderers.Select(entry => Colored(entry.spriteShapeRenderer)));
            baked.meshRenderer.AddRange(data.meshRenderers.Select(entry => Colored(entry.meshRenderer)));
            baked.tintedRenderer.AddRange(data.tintedMaterials.Select(entry => Tinted(entry.tintedRenderer)));
            baked.tintedRenderer.AddRange(data.lightedRenderers.Where(entry => !entry.renderer.HasColor())
                .Select(entry => Tinted(entry.renderer)));
            baked.particleSystems.AddRange(data.particleSystems.Select(entry => Lit(entry.particleSystem, LightOn(entry.particleSystem))));

            // A figure's "_Color" is left to its own fader.
            var figures = element.GetAllInChildren<Skeleton>().Where(figure => figure.GetInParents<FadeGroupElement>() == element);
            // A skeleton under a nested element is left to that element, so it is not listed
            // twice.
            baked.tintedRenderer.AddRange(figures.Select(Tinted));

            // A block's value replaces the material's, and multiplies the renderer's own colour.
            FadeGroupRuntime.RendererFade Colored(Renderer renderer) => new(renderer, renderer.Material.Color * LightOn(renderer));

            FadeGroupRuntime.RendererFade Tinted(Renderer renderer) =>
                new(renderer, (renderer.HasTint() ? renderer.Material.GetColor(ShaderProperty.Tint) : Color.White) * LightOn(renderer));

            // A renderer in a unique group shows only in that group's home. In the others it is
            // still listed, but with alpha 0, so that changing to them hides it. A unique group
            // that has no entry in homes counts as at home everywhere.
            Color LightOn(Renderer renderer) =>
                renderer.GetInParents<FadeGroupUniqueGroup>() is { } unique && homes.GetValueOrDefault(unique, group) != group
                    ? light.WithAlpha(0f) : light;
        }
        return baked;
    }

    /// <summary>What the group says of the element, or else of the nearest one above it, or else its first category's colour.</summary>
    static Color ColorOf(FadeGroupElement element, FadeGroup group)
    {
        // A group must have at least one category, even if it lists no elements.
        var usual = group.elementCategoriesInfo[0].color;
        var listed = group.elementInfos.Select(info => (Info: info, Color: usual))
            .Concat(group.elementCategoriesInfo.SelectMany(category =>
                category.elementInfos.Select(info => (Info: info, Color: category.color))));
        foreach (var holder in element.GetAllInParents<FadeGroupElement>())
        {
            var (info, color) =
                listed.FirstOrDefault(each => each.Info.guid == holder.Guid && each.Info.sceneName == holder.Object.Scene.Name);
            // The two forced flags work separately. With a category colour of opaque red and an
            // info of blue at alpha 0.5, forcing only the alpha gives red at 0.5, and forcing only
            // the colour gives opaque blue.
            if (info is not null) return (info.forcedColor ? info.color : color).WithAlpha(info.forcedAlpha ? info.color.a : color.a);
        }
        return usual;
    }

    static Dictionary<FadeGroupUniqueGroup, FadeGroup> HomesIn(Scene scene, List<FadeGroup> groups) =>
        scene.FindAll<FadeGroupUniqueGroup>().ToDictionary(unique => unique, unique =>
        {
            unique.Collect();
            return unique.OnMerge(groups, scene.FindAll<FadeGroupZone>(includeInactive: true))
                ?? throw new ContentException($"'{unique.Object.Name}' stands in no fade-group zone");
        });

    static FadeGroupRuntime.ParticleFade Lit(ParticleEmitter emitter, Color light)
    {
        var start = emitter.StartColor;
        // Both colours and both gradients are lit, so the result holds whichever of them the mode
        // uses.
        return new(emitter,
            new(start.Mode, start.ColorMin * light, start.ColorMax * light, Lit(start.GradientMin, light), Lit(start.GradientMax, light)));
    }

    /// <summary>
    /// Builds a new gradient, since the emitter's own must stay unlit for the next group to start
    /// from. Alpha has its own keys, which take only the light's alpha.
    /// </summary>
    static Gradient? Lit(Gradient? gradient, Color light) => gradient is null ? null : new()
    {
        ColorKeys = Array.ConvertAll(gradient.ColorKeys, key => key with { Color = key.Color * light }),
        AlphaKeys = Array.ConvertAll(gradient.AlphaKeys, key => key with { Alpha = key.Alpha * light.a }),
    };

    static void Seed(FadeGroupRuntime first)
    {
        foreach (var fade in first.sprites.Concat(first.spriteShapes).Concat(first.meshRenderer)) Seed(fade, ShaderProperty.Color);
        foreach (var fade in first.tintedRenderer) Seed(fade, ShaderProperty.Tint);
        foreach (var (emitter, color) in first.particleSystems) emitter.StartColor = color;
    }

    static void Seed(FadeGroupRuntime.RendererFade fade, int property)
    {
        var block = new PropertyBlock();
        // Reads the block back first, so that setting one colour keeps the other properties
        // already on the renderer.
        fade.renderer.GetProperties(block);
        block.SetColor(property, fade.targetColor);
        fade.renderer.SetProperties(block);
    }
}
