/*
 * Gives scenery tests a landscape, a way to request lights and a way to read the colour a renderer
 * shows. A derived test builds its scene first and then calls StartScenery, which bakes the fade
 * groups of the loaded scenes before the systems start. After that, Ask changes the light, and
 * Shown with AssertColor checks the result.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Levels;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

/// <summary>A loop with the scenery's systems, in the order that levels have them, and a landscape to light.</summary>
public abstract class SceneryTest : GraphTest
{
    protected static readonly Color Dim = new(0.2f, 0.4f, 0.6f);

    protected SceneryTest()
    {
        Layers.Define(FadeGroupZone.Layer);
        Land = new SceneObject("Land");
        Land.AsScenery();
    }

    protected SceneObject Land { get; }

    protected static Color Shown(Renderer renderer, int? property = null)
    {
        // Reads the property block rather than the renderer's own colour, so it sees what the
        // systems have written there.
        var block = new PropertyBlock();
        renderer.GetProperties(block);
        return block.GetColor(property ?? ShaderProperty.Color);
    }

    protected static void AssertColor(Color expected, Color actual) =>
        Assert.True(FadeGroupSystem.DiffColorRGBA(expected, actual) < 0.005f, $"expected {expected}, got {actual}");

    protected void StartScenery()
    {
        // Baking covers the scenes as they are now, so lit objects must be in place before this
        // call.
        foreach (var scene in Scenes.All) new FadeGroupBaker().Bake(scene);
        StartGraphs(
            typeof(ViewSystem), typeof(VFXSystem), typeof(ShadowSystem), typeof(Quintar.Cinematics.FadeSystem), typeof(FadeGroupSystem),
            typeof(ThumbnailSystem), typeof(SharedMaterialPropertyBlockSystem));
        Tick();
    }

    /// <summary>Asks for a light, by default one that is there within the tick.</summary>
    protected int Ask(string light, float velocity = 1000f, int priority = 0) =>
        Loop.AddData(new FadeGroupChangeData(light, velocity, priority));

    protected SceneObject Pooled(string name, Action<SceneObject> describe)
    {
        // The template is described in full before it is registered, inactive, under the name that
        // it is pooled by.
        var template = SceneBuilding.Loose(name);
        describe(template);
        Assets.Register(name, template.Inactive(), PoolSystem.TemplateLabel);
        return template;
    }
}
